using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Raylib;
using Game.Desktop.Platform;
using Game.Desktop.Window;
using Game.Tests.Support;
using Vantle;

namespace Game.Desktop.Tests;

/// <summary>
/// Whatever stands at the name of a file the game writes in its data folder — a pipe, a link to a file
/// elsewhere, a folder, a huge sparse file — is never written through or into, never hangs the game and
/// never takes its memory: the file is made anew, or, for a folder, the write is given up and said.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
[Collection(SharedDesktopState.Name)]
public sealed class DataFolderEntryTests : IDisposable
{
    private const string SaveName = "UserData.vantle";
    private const string Key = "com.vantle.escape";
    private const string OutsideText = "a file of the player's, outside the data folder";

    private readonly TempFolder m_data = new();
    private readonly TempFolder m_elsewhere = new();
    private readonly string m_earlierDataPath = VTApplicationInfo.PersistentDataPath;

    public void Dispose()
    {
        VTApplicationInfo.PersistentDataPath = m_earlierDataPath;
        m_data.Dispose();
        m_elsewhere.Dispose();
    }

    private string Outside => Path.Combine(m_elsewhere.Path, "notes.txt");

    public static TheoryData<string, string> Entries()
    {
        var cases = new TheoryData<string, string>();
        foreach (string entry in new[] { SaveName + ".tmp", SaveName + ".bak.tmp", DesktopAnalysisPlugin.FileName, WindowMemory.FileName })
        {
            foreach (string kind in new[] { "pipe", "link", "folder", "sparse" })
            {
                cases.Add(entry, kind);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public async Task An_odd_entry_at_a_written_name_is_never_written_through_and_never_hangs(string entry, string kind)
    {
        string path = Path.Combine(m_data.Path, entry);
        File.WriteAllText(Outside, OutsideText);
        File.WriteAllBytes(Path.Combine(m_data.Path, SaveName), VTEncrypt.Encrypt("the earlier record", Key));
        Place(path, kind);
        using LogCapture log = Log.Capture();

        IOException? refused = null;
        try
        {
            await Task.Run(() => Write(entry)).WaitAsync(TimeSpan.FromSeconds(20));
        }
        catch (TimeoutException)
        {
            Assert.Fail($"writing with a {kind} at {entry} did not end");
        }
        catch (IOException error)
        {
            refused = error;
        }

        Assert.Equal(OutsideText, File.ReadAllText(Outside));
        if (kind == "folder")
        {
            // A folder may hold the player's own things: it stays, and the write is given up (the game says so).
            Assert.True(Directory.Exists(path));
            return;
        }

        Assert.Null(refused);
        Assert.DoesNotContain(log.Lines, static line => line.Level == LogLevel.Error);
        var written = new FileInfo(path);
        if (entry.EndsWith(".tmp", StringComparison.Ordinal))
        {
            // The temporary files have been renamed into place: the save holds the new record, the backup the earlier one.
            Assert.False(written.Exists || written.LinkTarget is not null);
            VTSaveData.SP.Init(Key);
            Assert.Equal("the new record", VTSaveData.SP.ReadData(SaveName));
            Assert.Equal("the earlier record", VTSaveData.SP.ReadBackupData(SaveName));
        }
        else
        {
            Assert.Null(written.LinkTarget);
            Assert.InRange(written.Length, 1, 4096);
        }
    }

    [Fact]
    public void Each_run_makes_the_analytics_file_anew_after_the_lines_of_the_runs_before()
    {
        foreach (string run in new[] { "first", "second" })
        {
            new DesktopAnalysisPlugin(m_data.Path, TimeProvider.System).CustomEvent(run, null);
        }

        var events = new List<string?>();
        foreach (string line in File.ReadAllLines(Path.Combine(m_data.Path, DesktopAnalysisPlugin.FileName)))
        {
            using var entry = System.Text.Json.JsonDocument.Parse(line);
            events.Add(entry.RootElement.GetProperty("event").GetString());
        }

        Assert.Equal(["first", "second"], events);
    }

    /// <summary>Writes <paramref name="entry"/> as the game does; window.json is read at start before it is written at the window's close.</summary>
    private void Write(string entry)
    {
        if (entry == WindowMemory.FileName)
        {
            Assert.Null(WindowMemory.Load(m_data.Path));
            WindowMemory.Save(m_data.Path, new WindowPlace(10, 20, 720, 1280, Fullscreen: false));
        }
        else if (entry == DesktopAnalysisPlugin.FileName)
        {
            new DesktopAnalysisPlugin(m_data.Path, TimeProvider.System).CustomEvent("打开游戏", null);
        }
        else
        {
            VTApplicationInfo.PersistentDataPath = m_data.Path;
            VTSaveData.SP.Init(Key);
            VTSaveData.SP.WriteData(SaveName, "the new record");
        }
    }

    private void Place(string path, string kind)
    {
        switch (kind)
        {
            case "pipe":
                using (Process mkfifo = Process.Start("mkfifo", path))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "link":
                File.CreateSymbolicLink(path, Outside);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            default:
                using (var sparse = new FileStream(path, FileMode.CreateNew))
                {
                    sparse.SetLength(1L << 30);
                }

                break;
        }
    }
}
