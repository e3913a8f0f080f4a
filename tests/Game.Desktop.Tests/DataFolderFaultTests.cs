using System.Diagnostics;
using Game.Progress;
using Game.Tests.Progress;
using Game.Tests.Support;
using Vantle;

namespace Game.Desktop.Tests;

/// <summary>
/// What a player's data folder can hold in place of a save, or refuse, and what the game does about it: it
/// starts, says once what became of the progress, keeps the backup and never hangs.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DataFolderFaultTests : IDisposable
{
    private readonly TempFolder m_data = new();

    public void Dispose()
    {
        // A folder made read-only by a test must be writable again to be removed.
        File.SetUnixFileMode(m_data.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        m_data.Dispose();
    }

    private string Save => Path.Combine(m_data.Path, ProgressGame.SaveName);

    private string Backup => Save + VTSaveData.BackupSuffix;

    private static byte[] GoodRecord()
    {
        var record = new UserData { IsFirst = false, Achievements = { 5 } };
        record.Levels["1"] = new UserLevelData { ID = "1", Type = UserLevelData.Passed };
        return VTEncrypt.Encrypt(VTJsonMapper.ToJson(record), ProgressGame.Key);
    }

    private (int ExitCode, string Output) Run() => GameProcess.Run("--headless", "--frames", "5", "--data", m_data.Path);

    private static void AssertToldOnce(string output, string words)
    {
        Assert.Equal(1, Count(output, $"Told the player: \"{words}"));
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
    }

    private static int Count(string text, string part) => (text.Length - text.Replace(part, "", StringComparison.Ordinal).Length) / part.Length;

    private const string Restored = "Your save could not be read, so your progress was restored from its backup.";
    private const string NotKept = "Progress cannot be saved on this device right now";

    [Theory]
    [InlineData("directory")]
    [InlineData("pipe")]
    [InlineData("unreadable")]
    [InlineData("oversized")]
    public void Something_that_is_no_save_in_its_place_starts_the_game_from_the_backup_and_keeps_the_backup(string kind)
    {
        File.WriteAllBytes(Backup, GoodRecord());
        switch (kind)
        {
            case "directory":
                Directory.CreateDirectory(Save);
                break;
            case "pipe":
                using (Process mkfifo = Process.Start("mkfifo", Save))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "unreadable":
                File.WriteAllBytes(Save, "not a save"u8.ToArray());
                File.SetUnixFileMode(Save, UnixFileMode.None);
                break;
            default:
                File.WriteAllBytes(Save, new byte[VTSaveData.MaxFileBytes + 8]);
                break;
        }

        (int exitCode, string output) = Run();

        Assert.True(exitCode == 0, output);
        AssertToldOnce(output, Restored);
        Assert.Equal(GoodRecord(), File.ReadAllBytes(Backup));
        if (kind == "directory")
        {
            // The folder stays where it is, so the progress cannot be written and the player hears that too.
            Assert.True(Directory.Exists(Save));
            AssertToldOnce(output, NotKept);
        }
        else
        {
            Assert.Equal(UserLevelData.Passed, ProgressGame.StoredIn(m_data.Path).Levels["1"].Type);
        }
    }

    [Fact]
    public void A_folder_that_refuses_every_write_starts_the_game_without_a_log_file_and_says_once_that_progress_is_not_kept()
    {
        // Root writes into a read-only folder all the same, so a folder stands where each file would go too.
        Directory.CreateDirectory(Path.Combine(m_data.Path, "game.log"));
        Directory.CreateDirectory(Save + VTSaveData.TempSuffix);
        File.SetUnixFileMode(m_data.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        (int exitCode, string output) = Run();

        Assert.True(exitCode == 0, output);
        Assert.Contains("The log file cannot be written in", output, StringComparison.Ordinal);
        Assert.Contains("Ran 5 frames without a window", output, StringComparison.Ordinal);
        AssertToldOnce(output, NotKept);
        Assert.Equal(1, Count(output, "could not be written"));
    }
}
