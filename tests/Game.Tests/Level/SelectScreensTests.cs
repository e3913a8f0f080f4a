/*
 * Checks the start screen and the scrolling list of level doors: which doors answer taps, how a
 * won level looks, where the list stands on each visit, what scrolling costs, and how the sound
 * switch acts. Scenarios boot their own game, set progress or scroll position through the user
 * data, then load the list scene and read the doors by path. Door names are "Room" plus the level
 * id, and the column runs from the last level down to the first. Frames are run after a load or a
 * scroll so that layout and saving happen before anything is read.
 */
using System.Globalization;
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game.Level;
using Game.Progress;
using Game.Tests.Bootstrap;
using Game.Tests.Support;
using Vantle;
using static Game.Tests.Level.SelectScreenTaps;

namespace Game.Tests.Level;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other, which suits the
/// allocation count made in this class.
/// </summary>
[Collection(FrameAllocationCounting.Name)]
public sealed class SelectScreensTests
{
    [Fact]
    public void A_player_starts_picks_level_one_and_only_open_levels_answer_taps() =>
        BootedGame.Run<SelectScreensTests>(nameof(StartAndPick));

    [Fact]
    public void A_won_level_shows_its_mark_and_plays_again_and_the_next_one_opens() =>
        BootedGame.Run<SelectScreensTests>(nameof(WonLevel), "Level1", "Level2");

    [Fact]
    public void Only_scrolls_of_at_least_a_twentieth_are_kept_and_the_list_comes_back_where_it_was_left() =>
        BootedGame.Run<SelectScreensTests>(nameof(ScrollKept));

    [Fact]
    public void The_first_visit_of_a_run_brings_the_newest_open_level_into_view_and_later_visits_keep_the_players_place() =>
        BootedGame.Run<SelectScreensTests>(nameof(NewestInView));

    /// <summary>
    /// The table is handed over under the path of the level configuration, so the list is built
    /// from a hundred rows instead of the shipped ones.
    /// </summary>
    [Fact]
    public void A_hundred_levels_in_the_table_get_a_hundred_doors_that_scroll_without_allocating_and_draw_only_in_view() =>
        BootedGame.RunWith<SelectScreensTests>(nameof(HundredDoors), new Dictionary<string, string> { ["Configs/LevelCfg.json"] = LevelTable(100) });

    [Fact]
    public void At_a_first_visit_no_door_peeks_out_as_a_sliver_under_the_header() =>
        BootedGame.Run<SelectScreensTests>(nameof(NoSliver));

    [Fact]
    public void The_sound_switch_mutes_everything_and_switching_on_restores_sixty() =>
        BootedGame.Run<SelectScreensTests>(nameof(SoundSwitch));

    private static void StartAndPick()
    {
        HeadlessHost host = BootedGame.Boot();
        Assert.Equal(Welcome.SceneName, VTDirector.SP.CurScene?.Name);
        Tap(host, "Canvas/StartButton");
        Assert.Equal(LevelManager.StageSceneName, VTDirector.SP.CurScene?.Name);

        // The column runs top to bottom from the last level, so the last tile is level 1; a tile shows its level's place.
        Assert.Equal(
            [.. ShippedLevels.Ids.Select(static (id, place) => (id, 0, Place(place), true)).Skip(1).Reverse(), ("1", 1, "1", false)],
            Rooms().Select(r => (r.LevelID, r.LockType, Number(r), r.SceneObject.Find("lock_mark")!.ActiveSelf)));
        Assert.True(Room("Room2").SceneObject.GetComponentInChildren<VTImageGray>()!.IsGray);
        Assert.False(Room("Room1").SceneObject.GetComponentInChildren<VTImageGray>()!.IsGray);

        // Level 2 is in view at the top of the list; tapped while locked, nothing starts.
        Tap(host, Room("Room2").SceneObject.Find("lock_img")!);
        Assert.Null(LevelManager.SP.CurLevelVo);

        // The same kind of tap on the open door does start its level, which shows that the tap
        // above was refused by the lock and did not simply miss.
        Tap(host, Room("Room1").SceneObject.Find("lock_img")!);
        Assert.Equal(("1", "Level1"), (LevelManager.SP.CurLevelVo?.ID, VTDirector.SP.CurScene?.Name));
    }

    private static void WonLevel()
    {
        HeadlessHost host = BootedGame.Boot();
        RVUserDataManager.SP.ChangeLevelDataType("1");
        VTDirector.SP.LoadScene(LevelManager.StageSceneName);
        host.RunFrames(2);

        // Top to bottom, as the column runs: the locked levels, then level 2, open but not won,
        // then level 1, won and marked. Skip(2) leaves out the two that are written by hand.
        Assert.Equal(
            [.. ShippedLevels.Ids.Skip(2).Select(static _ => (0, false)), (1, false), (2, true)],
            Rooms().Select(r => (r.LockType, r.SceneObject.Find("vivtory_img")!.ActiveSelf)));
        Tap(host, Room("Room1").SceneObject.Find("lock_img")!);
        Assert.Equal("Level1", VTDirector.SP.CurScene?.Name);
    }

    private static void ScrollKept()
    {
        HeadlessHost host = BootedGame.Boot();
        VTDirector.SP.LoadScene(LevelManager.StageSceneName);
        host.RunFrames(2);
        ScrollView list = Component<ScrollView>("Canvas/SafeArea/List");
        // The file's bytes are compared as well as the value in memory, so a write that should not
        // happen is noticed too.
        string save = Path.Combine(VTSaveData.SP.Folder, RVUserDataManager.DefaultDataName);
        byte[] before = File.ReadAllBytes(save);

        // A move of 0.04 from the stored 0 is below the twentieth that counts, so neither the
        // stored position nor the file may change.
        list.VerticalNormalizedPosition = 0.04f;
        host.Step();
        Assert.Equal(0d, RVUserDataManager.SP.GetStageScrollPos());
        Assert.Equal(before, File.ReadAllBytes(save));

        // Measured from the stored 0 this is well over a twentieth, so a single frame has to
        // update the position and write the save.
        list.VerticalNormalizedPosition = 0.75f;
        host.Step();
        Assert.Equal(0.75d, RVUserDataManager.SP.GetStageScrollPos(), 3);
        Assert.NotEqual(before, File.ReadAllBytes(save));

        VTDirector.SP.LoadScene(Welcome.SceneName);
        host.Step();
        Tap(host, "Canvas/StartButton");
        Assert.Equal(0.75f, Component<ScrollView>("Canvas/SafeArea/List").VerticalNormalizedPosition, 3);
    }

    private static void NewestInView()
    {
        HeadlessHost host = BootedGame.Boot();
        RVUserDataManager progress = RVUserDataManager.SP;
        // Winning the first seven levels opens the eighth, which is Ids[7] below.
        foreach (string level in ShippedLevels.Ids.Take(7))
        {
            progress.ChangeLevelDataType(level);
        }

        // Walks a copy, because clearing an entry changes the collection the names come from.
        foreach (string opened in progress.LevelLockAnimates.ToList())
        {
            progress.ClearLevelLockAnimate(opened);
        }

        // As a later run finds it: no win of this run to show, the list left at the first door.
        progress.ClearCurLevelWinAnimate();
        progress.SetStageScrollPos(0d);
        string newest = "Room" + ShippedLevels.Ids[7];
        VTDirector.SP.LoadScene(LevelManager.StageSceneName);
        host.RunFrames(2);
        Assert.True(InView(newest), "the newest open door is out of view at the first visit");

        // The step lets the list store the new position before the scene is left. The second visit
        // must then return to 0 and not seek out the newest door again.
        Component<ScrollView>("Canvas/SafeArea/List").VerticalNormalizedPosition = 0f;
        host.Step();
        VTDirector.SP.LoadScene(Welcome.SceneName);
        host.Step();
        Tap(host, "Canvas/StartButton");
        Assert.Equal(0f, Component<ScrollView>("Canvas/SafeArea/List").VerticalNormalizedPosition, 3);
        Assert.False(InView(newest));
    }

    /// <summary>Whether the whole door shows inside the list's window, in the canvas's coordinates.</summary>
    private static void NoSliver()
    {
        HeadlessHost host = BootedGame.Boot();
        Tap(host, "Canvas/StartButton");
        host.RunFrames(5);
        Assert.Equal(LevelManager.StageSceneName, VTDirector.SP.CurScene?.Name);

        (float viewLow, float viewHigh) = Span((RectTransform)Find("Canvas/SafeArea/List")!.Transform);
        // Collects all offending doors instead of stopping at the first, so a failure names each
        // one and how much of it shows.
        var slivers = new List<string>();
        foreach (string level in ShippedLevels.Ids)
        {
            (float low, float high) = Span((RectTransform)Room("Room" + level).SceneObject.Transform);
            // Height of the overlap between door and window, with 0 for a door wholly outside. A
            // door from 100 to 300 under a window from 280 to 1000 shows 20 of its 200, a tenth,
            // and counts as a sliver; from 15 percent on it is accepted.
            float shown = Math.Max(0f, Math.Min(high, viewHigh) - Math.Max(low, viewLow));
            if (shown > 0f && shown < 0.15f * (high - low))
            {
                slivers.Add($"Room{level} shows {shown / (high - low):P0} of itself");
            }
        }

        Assert.Empty(slivers);
    }

    private static bool InView(string room)
    {
        (float low, float high) = Span((RectTransform)Room(room).SceneObject.Transform);
        (float viewLow, float viewHigh) = Span((RectTransform)Find("Canvas/SafeArea/List")!.Transform);
        // Both edges have to lie inside the window, and touching its border still counts, so a
        // door that is partly cut off is not in view.
        return low >= viewLow && high <= viewHigh;
    }

    private static void HundredDoors()
    {
        HeadlessHost host = BootedGame.Boot();
        VTDirector.SP.LoadScene(LevelManager.StageSceneName);
        host.RunFrames(2);

        TeskStageItem[] rooms = Rooms();
        Assert.Equal(
            Enumerable.Range(1, 100).Reverse().Select(static n => ("Room" + n, n.ToString(CultureInfo.InvariantCulture), n.ToString(CultureInfo.InvariantCulture))),
            rooms.Select(static r => (r.SceneObject.Name, r.LevelID, Number(r))));
        // At least one number has to be drawn, so a list that draws nothing cannot pass as one
        // that skips hidden doors.
        Assert.InRange(DrawnNumbers(host), 1, 4);

        // The save keeps moves of a twentieth and more, so the scroll measured stays under one; the first pass
        // lays out and bakes, the second is the steady state.
        ScrollView list = Component<ScrollView>("Canvas/SafeArea/List");
        float start = list.VerticalNormalizedPosition;
        // Overwritten by each pass, so the check after the loop sees the second one only.
        long allocated = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            // Counts this thread's allocations only. Nothing that allocates may be added between
            // the two readings, or the test would measure itself.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < 30; frame++)
            {
                // The largest offset is 0.04 * 29 / 30, about 0.039, so no save is triggered. Both
                // passes cover the same positions, which lets the second reuse what the first
                // prepared.
                list.VerticalNormalizedPosition = start + (0.04f * frame / 30f);
                host.Step();
            }

            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        Assert.InRange(DrawnNumbers(host), 1, 4);
    }

    /// <summary>How many door numbers the last frame drew: a door out of the list's window draws nothing.</summary>
    private static int DrawnNumbers(HeadlessHost host)
    {
        int count = 0;
        foreach (ref readonly DrawCommand command in host.Runtime.DrawList.Commands)
        {
            // Door numbers are recognised as text that parses as a whole number, so any other
            // numeric text on this screen would be counted as well.
            if (command.Kind == DrawCommandKind.Text && int.TryParse(command.Text, CultureInfo.InvariantCulture, out _))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>A level table of <paramref name="count"/> levels that play the shipped scenes in turn.</summary>
    private static string LevelTable(int count) =>
        "[" + string.Join(",\n", Enumerable.Range(1, count).Select(id =>
        {
            // Repeats the scenes 1 to 12: id 12 gives 12, id 13 starts again at 1, and id 100
            // gives 4.
            int scene = ((id - 1) % 12) + 1;
            string next = id < count ? (id + 1).ToString(CultureInfo.InvariantCulture) : "";
            // With three dollar signs only triple braces insert a value, so the single braces stay
            // as JSON. The invariant culture keeps the numbers independent of the machine's
            // settings.
            return string.Create(CultureInfo.InvariantCulture,
                $$$"""{"ID": "{{{id}}}", "Path": "Level{{{scene}}}", "Order": {{{id - 1}}}, "AnswerID": {{{scene}}}, "NextID": "{{{next}}}", "LockType": 0, "Img": "Sprites/Levels/level{{{scene}}}"}""");
        })) + "]";

    private static (float Low, float High) Span(RectTransform rect)
    {
        // Both corners go through the rectangle's own transform, so doors and window can be
        // compared in one space although their parents differ. Sorting the two heights keeps Low
        // below High even if the transform flips the axis.
        float a = Vector2.Transform(rect.Rect.Min, rect.LocalToWorld).Y;
        float b = Vector2.Transform(rect.Rect.Max, rect.LocalToWorld).Y;
        return (Math.Min(a, b), Math.Max(a, b));
    }

    private static void SoundSwitch()
    {
        HeadlessHost host = BootedGame.Boot();
        // Starts from 30 so that the 60 expected after switching on cannot be the old volume
        // brought back.
        RVUserDataManager.SP.SoundVolume = 30;
        VTAudioManager.SP.MusicVolume = 30;
        VTAudioManager.SP.SoundVolume = 30;
        var toggle = Component<VTButtonToggle>("Canvas/SoundButton");
        Assert.False(toggle.isDisable);

        Tap(host, "Canvas/SoundButton");
        // One tap must silence music and effects and store the volume 0 as well; the second tap
        // sets all three to 60.
        Assert.Equal((true, 0, 0, 0, true), Sound(toggle));
        Tap(host, "Canvas/SoundButton");
        Assert.Equal((false, 60, 60, 60, false), Sound(toggle));

        // The switch shows the saved state when the start screen comes back.
        Tap(host, "Canvas/SoundButton");
        VTDirector.SP.LoadScene(Welcome.SceneName);
        host.RunFrames(2);
        Assert.True(Component<VTButtonToggle>("Canvas/SoundButton").isDisable);
    }

    /// <summary>
    /// IsSound reads true when the sound is off, hence the name Off here. The toggle's isDisable
    /// has to agree with it.
    /// </summary>
    private static (bool Off, int Music, int Sounds, int Stored, bool Shown) Sound(VTButtonToggle toggle) =>
        (RVUserDataManager.SP.IsSound, VTAudioManager.SP.MusicVolume, VTAudioManager.SP.SoundVolume, RVUserDataManager.SP.SoundVolume, toggle.isDisable);

    /// <summary>
    /// Children come in column order, top to bottom, and the expected sequences above rely on that.
    /// </summary>
    private static TeskStageItem[] Rooms() =>
        [.. Find("Canvas/SafeArea/List/Column")!.Children.Select(c => c.GetComponent<TeskStageItem>()!)];

    private static TeskStageItem Room(string name) => Component<TeskStageItem>("Canvas/SafeArea/List/Column/" + name);

    private static string Number(TeskStageItem room) => room.SceneObject.Find("num_txt")!.GetComponent<Text>()!.Value;

    /// <summary>The number a tile shows for the level at <paramref name="place"/> (from 0) of the table's order.</summary>
    private static string Place(int place) => (place + 1).ToString(CultureInfo.InvariantCulture);
}
