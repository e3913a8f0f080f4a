/*
 * Checks the feedback around play: the shake of a locked door, the unlocking after a win, the
 * fades on scene and stage changes, and the ring left by a press on empty space. Each scenario
 * boots a game of its own and drives it by taps, events and simulated time, reading state both
 * during an effect and after it has run out. The waits therefore depend on the effects' lengths,
 * and changing a duration in the game can move a check outside the moment it is meant to catch.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Events;
using Engine.Hosting;
using Engine.UI;
using Game.Bootstrap;
using Game.Desktop.Scripting;
using Game.Level;
using Game.Progress;
using Game.Tests.Bootstrap;
using Vantle;
using static Game.Tests.Level.SelectScreenTaps;

namespace Game.Tests.Level;

public sealed class SelectScreenFeelTests
{
    [Fact]
    public void A_locked_door_shakes_with_a_refusing_sound_and_comes_back_to_rest() =>
        BootedGame.Run<SelectScreenFeelTests>(nameof(LockedDoor));

    [Fact]
    public void A_door_a_win_opened_loses_its_padlock_once_and_the_list_brings_it_into_view() =>
        BootedGame.Run<SelectScreenFeelTests>(nameof(OpenedByAWin), "Level1", "Level2");

    [Fact]
    public void A_new_scene_and_a_new_stage_come_out_of_dark_without_delaying_the_change() =>
        BootedGame.Run<SelectScreenFeelTests>(nameof(Fades));

    [Fact]
    public void A_press_on_nothing_in_a_room_leaves_a_ring_there_and_a_press_on_a_thing_does_not() =>
        BootedGame.Run<SelectScreenFeelTests>(nameof(Ripple));

    private static void Ripple()
    {
        HeadlessHost host = BootedGame.Boot();
        RVUserDataManager.SP.IsGuide = true;
        LevelManager.SP.CreateLevel("1");
        host.RunSeconds(1f);
        TapRipple ripple = VTDirector.SP.CurScene!.RootObjects.Single(r => r.Name == TapRipple.TemplatePath).GetComponent<TapRipple>()!;
        Assert.Equal(0, ripple.Showing);

        // The door answers its own tap; the wall above the room's props is nothing.
        Press(host, ObjectScreenPoint.Of(Find("Stage1/Door")!, host.Runtime)!.Value);
        Assert.Equal(0, ripple.Showing);
        Vector2 nothing = Nothing();
        Press(host, nothing);
        // The second point must be free of targets too, and the press must come while the first
        // ring still shows, or the count would not reach two.
        Press(host, nothing + new Vector2(40, 0));
        Assert.Equal(2, ripple.Showing);
        Image ring = ripple.SceneObject.GetChild(0).GetComponent<Image>()!;
        Assert.Equal(nothing, ObjectScreenPoint.Of(ring.SceneObject, host.Runtime)!.Value, new PointNear());
        // Long enough for both rings to run out, so the presses below start from none showing.
        host.RunSeconds(0.6f);
        Assert.Equal(0, ripple.Showing);

        // More presses than rings reuse the oldest.
        for (int i = 0; i < 6; i++)
        {
            Press(host, nothing);
        }

        // Six quick presses fill the pool and the count stops at its size. This holds only while
        // the pool has at most six rings and the first one lasts until the last press.
        Assert.Equal(ripple.SceneObject.ChildCount, ripple.Showing);
    }

    /// <summary>A point of the screen that no raycaster hits.</summary>
    private static Vector2 Nothing()
    {
        var events = VTDirector.SP.RootObject.GetComponent<EventSystem>()!;
        var probe = new PointerEvent();
        var hits = new List<PointerHit>();
        // Tries a grid of 50 pixel steps, y from 1100 down to 150 and x from 60 to 660, and takes
        // the first point without a hit. Searching the live scene keeps the test independent of
        // where the props stand.
        for (int y = 1100; y > 100; y -= 50)
        {
            for (int x = 60; x < 700; x += 50)
            {
                probe.Position = new Vector2(x, y);
                events.RaycastAll(probe, hits);
                if (hits.Count == 0)
                {
                    return probe.Position;
                }
            }
        }

        throw new InvalidOperationException("every point of the room answers a tap");
    }

    private static void Press(HeadlessHost host, Vector2 at)
    {
        host.Runtime.Input.TouchSupported = true;
        new PlayerDriver(host).Tap(at);
        host.Step();
    }

    private sealed class PointNear : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 2f;

        /// <summary>
        /// Points within two pixels count as equal, so they must share a hash code; a constant is
        /// the simple value that guarantees it.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }

    private static void LockedDoor()
    {
        HeadlessHost host = BootedGame.Boot();
        Tap(host, "Canvas/StartButton");
        host.RunSeconds(0.5f);
        TeskStageItem room = Component<TeskStageItem>("Canvas/SafeArea/List/Column/Room2");
        var tile = room.SceneObject.Find("lock_img")!.Transform;
        // Read before the first tap, since later readings may fall in the middle of a swing.
        float rest = tile.LocalPosition.X;

        Tap(host, tile.SceneObject);
        Assert.True(room.IsShaking);
        Assert.Contains("drop_fail", OneShots());
        host.RunSeconds(0.1f);
        Assert.NotEqual(rest, tile.LocalPosition.X);

        // A second tap mid-swing starts again from rest, not from where the swing had got to.
        Tap(host, tile.SceneObject);
        host.RunSeconds(0.6f);
        // The position is compared exactly, so the shake has to put the resting value back and not
        // merely come close to it. The null id shows that neither tap started the level.
        Assert.Equal((false, rest, null), (room.IsShaking, tile.LocalPosition.X, LevelManager.SP.CurLevelVo?.ID));
    }

    private static void OpenedByAWin()
    {
        HeadlessHost host = BootedGame.Boot();

        // The list was left at its top, far from the door the win opens near the bottom.
        RVUserDataManager.SP.SetStageScrollPos(1d);
        // The win is recorded before the scene loads, because the list picks up pending unlocks
        // when it opens. Two frames in, the door already counts as open, with lock type 1, but
        // still looks locked: grey and with its padlock.
        RVUserDataManager.SP.ChangeLevelDataType("1");
        VTDirector.SP.LoadScene(LevelManager.StageSceneName);
        host.RunFrames(2);
        TeskStageItem room = Component<TeskStageItem>("Canvas/SafeArea/List/Column/Room2");
        VTImageGray gray = room.SceneObject.GetComponentInChildren<VTImageGray>()!;
        Assert.Equal((1, true, true), (room.LockType, gray.IsGray, room.SceneObject.Find("lock_mark")!.ActiveSelf));
        // The saved position was 1, so anything up to 0.99 proves that the list moved by itself.
        // The value is kept to compare with the next visit.
        float place = Component<ScrollView>("Canvas/SafeArea/List").VerticalNormalizedPosition;
        Assert.InRange(place, 0f, 0.99f);

        host.RunSeconds(1.2f);
        Assert.Equal((false, false), (gray.IsGray, room.SceneObject.Find("lock_mark")!.ActiveSelf));
        // Both records of the win must be used up once shown, otherwise the unlocking would play
        // again on the next visit.
        Assert.Empty(RVUserDataManager.SP.LevelLockAnimates);
        Assert.Null(RVUserDataManager.SP.CurLevelWinAnimate);

        // Shown once: the next visit shows the door open at once, where the list was left.
        VTDirector.SP.LoadScene(Welcome.SceneName);
        host.Step();
        Tap(host, "Canvas/StartButton");
        room = Component<TeskStageItem>("Canvas/SafeArea/List/Column/Room2");
        Assert.False(room.SceneObject.GetComponentInChildren<VTImageGray>()!.IsGray);
        Assert.Equal(place, Component<ScrollView>("Canvas/SafeArea/List").VerticalNormalizedPosition, 2);
        Tap(host, room.SceneObject.Find("lock_img")!);
        Assert.Equal("Level2", VTDirector.SP.CurScene?.Name);
    }

    private static void Fades()
    {
        HeadlessHost host = BootedGame.Boot();
        SceneFade fade = SceneFade.Instance!;
        host.RunSeconds(1f);
        Assert.Equal(0f, fade.Opacity);

        Tap(host, "Canvas/StartButton");
        // The new scene is already current right after the tap while the screen is still at least
        // half dark, so the fade runs over the change and does not hold it back.
        Assert.Equal(LevelManager.StageSceneName, VTDirector.SP.CurScene?.Name);
        Assert.InRange(fade.Opacity, 0.5f, 1f);
        host.RunSeconds(SceneFade.SceneSeconds + 0.1f);
        Assert.Equal(0f, fade.Opacity);

        RVUserDataManager.SP.IsGuide = true;
        LevelManager.SP.CreateLevel("2");
        host.RunSeconds(1f);
        VTEventManager.SP.ExecuteEvent(RVEvent.ChangeStage, [1, 0]);
        // No frame runs between the event and this check, so the handler itself has to start the
        // fade. The range lies lower than the one for a scene change.
        Assert.InRange(fade.Opacity, 0.3f, 0.75f);
        host.RunSeconds(SceneFade.StageSeconds + 0.1f);
        Assert.Equal(0f, fade.Opacity);
    }

    /// <summary>
    /// Leaving out looping sources keeps continuous audio out of the result, so only sounds
    /// triggered once and still playing are named.
    /// </summary>
    private static string[] OneShots() =>
        [.. VTAudioManager.SP.AudioRoot.Components.OfType<AudioSource>().Where(s => s.IsPlaying && !s.Loop && s.Clip is not null).Select(s => s.Clip!.Name)];
}
