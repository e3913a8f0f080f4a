/*
 * Puts an unreadable save, or none at all, into a temporary data folder, boots the game on it and
 * checks the progress, the files and the notice that result. Each test lays out the folder first
 * and then names a private static method for Isolated.Run; that method boots the game and examines
 * its singletons. What depends on exact file bytes is compared back in the test, once the isolated
 * part has returned.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.UI;
using Game.Bootstrap;
using Game.Progress;
using Game.Tests.Support;
using Tests.Shared;
using Vantle;

namespace Game.Tests.Progress;

public sealed class DamagedSaveTests : IDisposable
{
    /// <summary>
    /// Names the slot that carries the theory's choice into StartOverDamage, which takes no
    /// parameters.
    /// </summary>
    private const string KindSlot = "DamagedSaveTests.Kind";
    private readonly TempFolder m_data = new();
    private readonly TempFolder m_content = TempFolder.CopyOfContent();

    public void Dispose()
    {
        m_data.Dispose();
        m_content.Dispose();
    }

    /// <summary>
    /// Differs from a fresh start in each value checked later: level 1 is passed rather than open,
    /// level 2 exists, and the first-run flag is off.
    /// </summary>
    private static UserData Progress() => new()
    {
        IsFirst = false,
        Levels = { ["1"] = new UserLevelData { ID = "1", Type = UserLevelData.Passed }, ["2"] = new UserLevelData { ID = "2", Type = UserLevelData.Open } },
    };

    /// <summary>
    /// Fails at different depths: no bytes, half a ciphertext, plain text that was never
    /// enciphered, a sound ciphertext under another key, and a properly enciphered JSON array where
    /// an object belongs. The test calls this again for its expected bytes, so the same kind must
    /// give the same bytes each time.
    /// </summary>
    private static byte[] Damaged(string kind)
    {
        byte[] good = VTEncrypt.Encrypt(VTJsonMapper.ToJson(Progress()), ProgressGame.Key);
        return kind switch
        {
            "empty" => [],
            "truncated" => good[..(good.Length / 2)],
            "garbage" => "{\"IsFirst\": false, \"Levels\": "u8.ToArray(),
            "other key" => VTEncrypt.Encrypt(VTJsonMapper.ToJson(Progress()), "com.someone.else"),
            "not a record" => VTEncrypt.Encrypt("[1, 2, 3]", ProgressGame.Key),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
    }

    [Theory]
    [InlineData("empty", true)]
    [InlineData("empty", false)]
    [InlineData("truncated", true)]
    [InlineData("truncated", false)]
    [InlineData("garbage", true)]
    [InlineData("garbage", false)]
    [InlineData("other key", true)]
    [InlineData("other key", false)]
    [InlineData("not a record", false)]
    public void An_unreadable_save_is_set_aside_and_the_game_starts_from_the_backup_or_afresh(string kind, bool withBackup)
    {
        ProgressGame.Use(m_content.Path, m_data.Path);
        File.WriteAllBytes(Path.Combine(m_data.Path, ProgressGame.SaveName), Damaged(kind));
        if (withBackup)
        {
            ProgressGame.Store(Progress(), ProgressGame.SaveName + ".bak");
        }

        // Must be set before Isolated.Run, since StartOverDamage reads it as its first step.
        Isolated.SetData(KindSlot, withBackup ? "backup" : "fresh");
        Isolated.Run<DamagedSaveTests>(nameof(StartOverDamage));

        // The damaged file has to survive byte for byte under its new name, not merely be
        // replaced.
        Assert.Equal(Damaged(kind), File.ReadAllBytes(Path.Combine(m_data.Path, ProgressGame.SaveName + ".unreadable")));
    }

    private static void StartOverDamage()
    {
        bool fromBackup = (string)Isolated.GetData(KindSlot)! == "backup";
        using LogCapture log = Log.Capture();

        ProgressGame.Boot();

        RVUserDataManager progress = RVUserDataManager.SP;
        Assert.Contains(log.Warnings, line => line.Contains("set aside as UserData.vantle.unreadable", StringComparison.Ordinal));
        // With the backup, level 1 is passed and level 2 is present; afresh, level 1 is open and
        // level 2 has no data.
        Assert.Equal(fromBackup ? UserLevelData.Passed : UserLevelData.Open, progress.GetLevelData("1")!.Type);
        Assert.Equal(fromBackup, progress.GetLevelData("2") is not null);
        Assert.Equal(!fromBackup, progress.IsFrist);

        // The next run finds a good file at once.
        Assert.Equal(fromBackup ? 2 : 1, ProgressGame.Stored().Levels.Count);
        AssertNoticeShows(fromBackup ? RVNotice.Restored : RVNotice.Lost, "en");
    }

    [Fact]
    public void A_missing_save_beside_a_good_backup_restores_the_backup_keeps_it_and_says_so_in_the_players_language()
    {
        ProgressGame.Use(m_content.Path, m_data.Path);
        ProgressGame.Store(Progress(), ProgressGame.SaveName + ".bak");
        // Read before the boot, so that a backup rewritten during the restore would show up as a
        // difference.
        byte[] backup = File.ReadAllBytes(Path.Combine(m_data.Path, ProgressGame.SaveName + ".bak"));

        Isolated.Run<DamagedSaveTests>(nameof(RestoreMissingSave));

        Assert.Equal(backup, File.ReadAllBytes(Path.Combine(m_data.Path, ProgressGame.SaveName + ".bak")));
    }

    private static void RestoreMissingSave()
    {
        using LogCapture log = Log.Capture();

        HeadlessHost host = ProgressGame.Boot("ja-JP");

        Assert.Equal(UserLevelData.Passed, RVUserDataManager.SP.GetLevelData("1")!.Type);
        Assert.Equal(2, ProgressGame.Stored().Levels.Count);
        AssertNoticeShows(RVNotice.Restored, "jp");
        Assert.Single(log.Warnings, w => w.StartsWith("Told the player", StringComparison.Ordinal));

        // The strip goes by itself, in real seconds.
        host.RunFrames(7 * 60);
        // 420 frames, seven seconds at 60 a second, after which the notice's object must be gone
        // from the canvas.
        Assert.Null(VTDirector.SP.UICanvas!.SceneObject.Find("Notice"));
    }

    private static void AssertNoticeShows(string key, string language)
    {
        Assert.Equal([key], RVNotice.SP.Shown);
        Text words = VTDirector.SP.UICanvas!.SceneObject.Find("Notice/Words")!.GetComponent<Text>()!;
        Assert.Equal(UITextVoCfgMgr.SP[key]!.GetLang(language), words.Value);
        // Without this, an empty table entry would match an empty label and the comparison above
        // would pass.
        Assert.False(string.IsNullOrEmpty(words.Value));
    }
}
