/*
 * Checks how levels are unlocked, how changes are gathered into saves and what the next run reads
 * back. Most facts prepare a content folder through Run, which passes the name of a private static
 * body to Isolated.Run; facts that need a stored record or two runs do that set-up themselves. The
 * bodies boot the game, drive RVUserDataManager and compare it with the record ProgressGame.Stored
 * reads. Where a body changes progress and then looks at the file, it calls host.Step first, since
 * changes are written with the frame.
 */
using Engine.Hosting;
using Game.Bootstrap;
using Game.Progress;
using Game.Tests.Support;
using Tests.Shared;
using Vantle;

namespace Game.Tests.Progress;

public sealed class UserProgressTests : IDisposable
{
    private readonly TempFolder m_data = new();
    /// <summary>
    /// Stays null until a test has made its content, so Dispose can also run after a failure before
    /// that point.
    /// </summary>
    private TempFolder? m_content;

    public void Dispose()
    {
        m_data.Dispose();
        m_content?.Dispose();
    }

    private void Run(string body, string? levelTable = null, string? config = null)
    {
        // Kept in the field before the body runs, so Dispose removes the folder even when the body
        // throws.
        m_content = ProgressGame.ContentWith(levelTable, config);
        ProgressGame.Use(m_content.Path, m_data.Path);
        Isolated.Run<UserProgressTests>(body);
    }

    /// <summary>
    /// Each entry holds an id, its order, the next id and a kind. Only c has kind 1, which makes it
    /// special: a pass skips it, and a forced unlock opens it.
    /// </summary>
    private static readonly string FiveLevels = ProgressGame.Levels(("a", 0, "b", 0), ("b", 1, "c", 0), ("c", 2, "d", 1), ("d", 3, "e", 0), ("e", 4, "", 0));

    [Fact]
    public void A_first_run_in_fixed_number_mode_writes_the_first_levels_at_once() =>
        Run(nameof(FirstRunFixed), FiveLevels, ProgressGame.Config("FixedNum", 3));

    private static void FirstRunFixed()
    {
        ProgressGame.Boot();

        UserData stored = ProgressGame.Stored();
        // The configured 3 counts levels in order whatever their kind, so the special level c is
        // among them.
        Assert.Equal(["a", "b", "c"], stored.Levels.Keys);
        Assert.All(stored.Levels.Values, level => Assert.Equal(UserLevelData.Open, level.Type));
        Assert.Equal((60, true, false), (stored.SoundVolume, stored.IsFirst, stored.IsSound));
        // The record holds volume 60, yet the audio manager stands at 100 after a first run;
        // SecondRunSeesTheWin covers a volume that comes from a loaded record.
        Assert.Equal((100, 100), (VTAudioManager.SP.MusicVolume, VTAudioManager.SP.SoundVolume));
    }

    [Fact]
    public void A_first_run_in_next_level_mode_opens_only_the_level_played_first() =>
        Run(nameof(FirstRunNext), ProgressGame.Levels(("late", 5, "", 0), ("early", 1, "late", 0), ("mid", 3, "", 0)), ProgressGame.Config("NextLevel", 3));

    private static void FirstRunNext()
    {
        ProgressGame.Boot();

        // The level early has the lowest order, 1, although it is second in the table. The
        // configured 3 opens no further levels in this mode.
        Assert.Equal(["early"], ProgressGame.Stored().Levels.Keys);
        Assert.Null(RVUserDataManager.SP.GetLevelData("mid"));
    }

    [Fact]
    public void In_next_level_mode_a_pass_opens_the_next_level_once_and_the_last_level_opens_nothing() =>
        Run(nameof(PassNextLevel), ProgressGame.Levels(("a", 0, "b", 0), ("b", 1, "", 0)), ProgressGame.Config("NextLevel", 1));

    private static void PassNextLevel()
    {
        HeadlessHost host = ProgressGame.Boot();
        RVUserDataManager progress = RVUserDataManager.SP;

        progress.ChangeLevelDataType("a");
        // Passing the same level again must not list b a second time.
        progress.ChangeLevelDataType("a");
        Assert.Equal(["b"], progress.LevelLockAnimates);
        Assert.Equal("a", progress.CurLevelWinAnimate);

        // Level b has an empty next id, so this pass has nothing to open.
        progress.ChangeLevelDataType("b");
        host.Step();

        UserData stored = ProgressGame.Stored();
        Assert.Equal(["a", "b"], stored.Levels.Keys);
        Assert.All(stored.Levels.Values, level => Assert.Equal(UserLevelData.Passed, level.Type));
        Assert.Empty(progress.LevelLockAnimates);
        Assert.Equal("b", progress.CurLevelWinAnimate);
        // GetLevelData must not hand out the live record: a change to the returned object may not
        // show in the next lookup.
        progress.GetLevelData("b")!.Type = 1;
        Assert.Equal(UserLevelData.Passed, progress.GetLevelData("b")!.Type);
    }

    [Fact]
    public void In_fixed_number_mode_a_pass_opens_the_first_locked_ordinary_level_and_special_ones_need_a_forced_unlock() =>
        Run(nameof(PassFixed), FiveLevels, ProgressGame.Config("FixedNum", 2));

    private static void PassFixed()
    {
        ProgressGame.Boot();
        RVUserDataManager progress = RVUserDataManager.SP;

        progress.ChangeLevelDataType("a");
        // Levels a and b were open from the start. The next in order, c, is special, so the pass
        // opens d.
        Assert.Equal(["d"], progress.LevelLockAnimates);
        Assert.Null(progress.GetLevelData("c"));

        // A forced unlock works on special levels only: e is ordinary and stays locked, while c
        // opens.
        progress.ForceUnlockLevelData("e");
        progress.ForceUnlockLevelData("c");
        Assert.Null(progress.GetLevelData("e"));
        Assert.Equal(UserLevelData.Open, progress.GetLevelData("c")!.Type);

        progress.ChangeLevelDataType("b");
        progress.ChangeLevelDataType("c");
        // Passing b opened e, the last locked ordinary level, and passing c found none left, so
        // the list grew by one entry only.
        Assert.Equal(["d", "e"], progress.LevelLockAnimates);
    }

    [Fact]
    public void Changes_in_one_frame_make_one_write_and_small_scrolls_make_none() =>
        Run(nameof(CoalescedSaves));

    private static void CoalescedSaves()
    {
        HeadlessHost host = ProgressGame.Boot();
        RVUserDataManager progress = RVUserDataManager.SP;
        int tipButtonUpdates = 0;
        // Adding the argument count makes the total reveal unexpected arguments: two bare events
        // give the 2 asserted below, while two events with one argument each would give 4.
        VTEventManager.SP.AddEvent(RVEvent.RVUI_GameUI_UpdateTipBtn, (_, args) => tipButtonUpdates += 1 + args.Length, progress);
        // Start-up's own changes have to be written before the frame under test, so that firstRun
        // is the record its single write will turn into the backup.
        host.Step();
        string firstRun = VTJsonMapper.ToJson(ProgressGame.Stored());

        progress.ChangeLevelDataTip("1");
        progress.ChangeLevelDataAnswer("1");
        progress.ChangeLevelDataTip("3");
        progress.SetAchievement(2);
        // A move of 0.03 from the stored 0 is too small to count, hence the 0 expected below.
        progress.SetStageScrollPos(0.03);
        host.Step();

        // A second write in that frame would have made the first one the backup.
        Assert.Equal(firstRun, VTJsonMapper.ToJson(ProgressGame.Stored(ProgressGame.SaveName + ".bak")));
        UserData stored = ProgressGame.Stored();
        Assert.True(stored.Levels["1"].IsTip && stored.Levels["1"].IsAnswer);
        Assert.Equal([2], stored.Achievements);
        Assert.Equal(0, stored.StageScrollPos);
        Assert.Equal(2, tipButtonUpdates);
        Assert.True(progress.IsAchievement(2));

        progress.SetStageScrollPos(0.50);
        host.Step();
        progress.SetStageScrollPos(0.53);
        host.Step();
        Assert.Equal(0.50, ProgressGame.Stored().StageScrollPos);
        // The distance is taken from the last accepted position, not the last requested one: 0.53
        // was ignored as 0.03 away from 0.50, and 0.56 counts because it is 0.06 away from 0.50.
        progress.SetStageScrollPos(0.56);
        host.Step();
        Assert.Equal(0.56, ProgressGame.Stored().StageScrollPos);
    }

    [Fact]
    public void A_run_reads_back_what_the_run_before_saved_including_a_level_won_in_between()
    {
        m_content = TempFolder.CopyOfContent();
        ProgressGame.Use(m_content.Path, m_data.Path);

        // The order matters: both bodies use the same data folder, and the second reads what the
        // first left there.
        Isolated.Run<UserProgressTests>(nameof(FirstRunWinsLevelOne));
        Isolated.Run<UserProgressTests>(nameof(SecondRunSeesTheWin));
    }

    private static void FirstRunWinsLevelOne()
    {
        HeadlessHost host = ProgressGame.Boot();
        // No frame has been stepped yet, so the file must come from the boot itself.
        Assert.True(File.Exists(Path.Combine(ProgressGame.DataFolder, ProgressGame.SaveName)));
        RVUserDataManager.SP.IsFrist = false;
        RVUserDataManager.SP.SoundVolume = 35;
        RVUserDataManager.SP.ChangeLevelDataType("1");
        host.Step();
    }

    private static void SecondRunSeesTheWin()
    {
        ProgressGame.Boot();
        RVUserDataManager progress = RVUserDataManager.SP;

        Assert.Equal(UserLevelData.Passed, progress.GetLevelData("1")!.Type);
        Assert.Equal(UserLevelData.Open, progress.GetLevelData("2")!.Type);
        Assert.Null(progress.GetLevelData("3"));
        Assert.False(progress.IsFrist);
        Assert.Equal((35, 35), (VTAudioManager.SP.MusicVolume, VTAudioManager.SP.SoundVolume));
        // The list of unlocks to animate starts empty, although level 2 was opened in the run
        // before.
        Assert.Empty(progress.LevelLockAnimates);
        // The flag goes one way: once it is false, setting it to true has no effect.
        progress.IsFrist = true;
        Assert.False(progress.IsFrist);
    }

    [Fact]
    public void A_stored_record_with_the_sound_off_starts_music_and_sound_at_zero()
    {
        m_content = TempFolder.CopyOfContent();
        ProgressGame.Use(m_content.Path, m_data.Path);
        // IsSound set to true means muted, as the zero volumes expected in SoundOff show. The
        // record has to be in place before the body boots.
        ProgressGame.Store(new UserData { IsSound = true, SoundVolume = 80 });

        Isolated.Run<UserProgressTests>(nameof(SoundOff));
    }

    private static void SoundOff()
    {
        ProgressGame.Boot();

        Assert.Equal((0, 0), (VTAudioManager.SP.MusicVolume, VTAudioManager.SP.SoundVolume));
        // Muting leaves the chosen volume of 80 in the record.
        Assert.Equal(80, RVUserDataManager.SP.SoundVolume);
    }
}
