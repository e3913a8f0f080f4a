using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Game.Desktop.Scripting;
using Game.Desktop.Window;
using Game.Tests.Bootstrap;
using Vantle;

namespace Game.Desktop.Tests;

public sealed class KeyboardPlayTests
{
    [Fact]
    public void Level_one_is_played_to_its_win_by_keys_alone_with_the_focus_framed_where_it_is() =>
        BootedGame.Run<KeyboardPlayTests>(nameof(PlayLevelOneByKeys));

    private static void PlayLevelOneByKeys()
    {
        HeadlessHost host = BootedGame.Boot();
        // The desktop's devices, as the executable sets them: the mouse stands for a finger.
        host.Runtime.Input.TouchSupported = true;
        host.Runtime.Input.MousePresent = true;
        KeyboardPlay keys = KeyboardPlay.Install(host.Runtime);
        Assert.Null(keys.Focused);

        FocusAndConfirm(host, keys, "Canvas/StartButton");
        host.RunFrames(10);
        Assert.Equal("StageScene", VTDirector.SP.CurScene?.Name);

        // The focus landing on an open door readies its level, as a press or the mouse over it does; a locked
        // door readies nothing.
        List<string> chosen = [];
        List<Game.Level.TeskStageItem> doors = [];
        host.Runtime.Scenes.FindComponents(doors);
        Assert.NotEmpty(doors);
        foreach (Game.Level.TeskStageItem door in doors)
        {
            door.OnChosenAhead = item => chosen.Add(item.LevelID);
        }

        // A locked door answers a tap with a shake, so the focus stops at it: up from level one's door is level
        // two's, where Enter only shakes it, and nothing lies right of that, so the focus stays.
        Focus(host, keys, "Room1/lock_img");
        Assert.Contains("1", chosen);
        Press(host, Key.Up);
        Assert.EndsWith("Room2/lock_img", keys.Focused?.Path, StringComparison.Ordinal);
        Press(host, Key.Right);
        Assert.EndsWith("Room2/lock_img", keys.Focused?.Path, StringComparison.Ordinal);
        Assert.DoesNotContain("2", chosen);
        Press(host, Key.Enter);
        host.RunFrames(10);
        Assert.Equal("StageScene", VTDirector.SP.CurScene?.Name);
        Press(host, Key.Down);
        Assert.EndsWith("Room1/lock_img", keys.Focused?.Path, StringComparison.Ordinal);
        AssertFramed(host, keys);
        Press(host, Key.Enter);
        host.RunFrames(60);
        Assert.Equal("Level1", VTDirector.SP.CurScene?.Name);

        // The guide covers the room: only its own button can be focused until it closes.
        FocusAndConfirm(host, keys, "GuidePanel/Box/CloseBtn");
        Assert.DoesNotContain(Tabbed(host, keys), path => path.EndsWith("/Drawer", StringComparison.Ordinal) && path.Contains("GuidePanel", StringComparison.Ordinal));
        host.RunFrames(30);

        FocusAndConfirm(host, keys, "Stage1/Drawer");
        host.RunFrames(30);
        FocusAndConfirm(host, keys, "Drawer/Key");
        host.RunFrames(40);
        FocusAndConfirm(host, keys, "BagItemPanel/Box/OkBtn");
        host.RunFrames(40);

        // Taken from the bar, the key waits, marked, for the focus to reach the door; confirmed there, it drops.
        FocusAndConfirm(host, keys, "Content/BagItem");
        Assert.EndsWith("Content/BagItem", keys.Held?.Path, StringComparison.Ordinal);
        FocusAndConfirm(host, keys, "Stage1/Door");
        Assert.Null(keys.Held);
        host.RunFrames(KeyboardPlay.DropFrames + 90);
        Assert.True(host.Runtime.Scenes.FindByName("GameWinPanel") is { ActiveInHierarchy: true }, "The door did not open to the win panel.");
    }

    [Fact]
    public void A_thing_a_finger_drags_across_the_room_is_taken_and_placed_by_keys() =>
        InRoom(nameof(PushTheStoolByKeys));

    private static void PushTheStoolByKeys()
    {
        (HeadlessHost host, KeyboardPlay keys) = LevelTwo();
        FocusAndConfirm(host, keys, "GameUI/SafeArea/StageBtnBox/NextStageBtn");
        host.RunFrames(40);

        FocusAndConfirm(host, keys, "Stage2/Stool");
        Assert.EndsWith("Stage2/Stool", keys.Held?.Path, StringComparison.Ordinal);
        FocusAndConfirm(host, keys, "Stage2/StoolSpot");
        Assert.Null(keys.Held);
        host.RunFrames(KeyboardPlay.DropFrames + 30);

        Assert.True(host.Runtime.Scenes.FindByName("PlacedStool") is { ActiveInHierarchy: true }, "The stool taken by keys was not placed under the shelf.");
    }

    [Fact]
    public void An_arrow_moves_to_the_nearest_target_that_lies_that_way() =>
        InRoom(nameof(MoveByArrowsInTheRoom));

    private static void MoveByArrowsInTheRoom()
    {
        (HeadlessHost host, KeyboardPlay keys) = LevelTwo();
        Focus(host, keys, "Stage1/Plant");
        Vector2 from = ObjectScreenPoint.Of(keys.Focused!, host.Runtime)!.Value;

        foreach ((Key key, Vector2 way) in new[] { (Key.Left, -Vector2.UnitX), (Key.Right, Vector2.UnitX), (Key.Up, Vector2.UnitY), (Key.Down, -Vector2.UnitY) })
        {
            SceneObject start = keys.Focused!;
            Press(host, key);
            if (ReferenceEquals(keys.Focused, start))
            {
                continue;
            }

            // Whatever it moved to lies that way, and nothing within 45 degrees of that way is nearer.
            Vector2 to = ObjectScreenPoint.Of(keys.Focused!, host.Runtime)!.Value;
            Vector2 moved = to - from;
            Assert.True(Vector2.Dot(moved, way) > 0f, $"{key} from {start.Path} went to {keys.Focused!.Path}, which lies the other way.");
            var targets = new FocusTargets(host.Runtime);
            targets.Collect();
            foreach (FocusTargets.Target other in targets.Items)
            {
                Vector2 offset = other.Point - from;
                float ahead = Vector2.Dot(offset, way);
                bool straight = ahead > 0.5f && MathF.Abs((offset.X * way.Y) - (offset.Y * way.X)) <= ahead;
                Assert.False(straight && offset.LengthSquared() < moved.LengthSquared() - 0.01f, $"{key} from {start.Path} went to {keys.Focused!.Path}, past the nearer {other.Object.Path}.");
            }

            Press(host, Opposite(key));
            Focus(host, keys, start.Path);
        }
    }

    [Fact]
    public void Held_space_or_the_right_button_marks_what_can_be_tried_and_what_was_used_apart() =>
        InRoom(nameof(ShowTheHotspots));

    private static void ShowTheHotspots()
    {
        (HeadlessHost host, KeyboardPlay keys) = LevelTwo();
        HotspotMarkers markers = keys.Hotspots!;

        // A quick tap of Space confirms and shows nothing; only a held Space shows the markers.
        host.Runtime.Input.SetKey(Key.Space, true);
        host.RunFrames(KeyboardPlay.RevealHoldFrames - 5);
        Assert.False(markers.Shown);
        host.RunFrames(10);
        Assert.True(markers.Shown);
        Assert.Contains(markers.Marked, m => m.Target.Name == "Plant" && !m.Used);
        Assert.Contains(markers.Marked, m => m.Target.Name == "NextStageBtn");
        Assert.DoesNotContain(markers.Marked, m => m.Target.Name == "CloseBtn" || m.Target.Name == "Stool");
        host.Runtime.Input.SetKey(Key.Space, false);
        host.RunFrames(2);
        Assert.False(markers.Shown);
        Assert.Null(keys.Focused);

        Game.Tests.Panels.PanelDriver.Tap(host, host.Runtime.Scenes.FindByName("Plant")!.GetComponent<Engine.Physics.Collider2D>()!);
        host.RunFrames(60);
        host.Runtime.Input.SetMouseButton(MouseButton.Right, true);
        host.RunFrames(2);
        Assert.Contains(markers.Marked, m => m.Target.Name == "Plant" && m.Used);
        host.Runtime.Input.SetMouseButton(MouseButton.Right, false);
        host.RunFrames(2);
        Assert.False(markers.Shown);
    }

    /// <summary>Runs <paramref name="body"/> isolated on a save of its own, where it enters a level as a player would.</summary>
    private static void InRoom(string body)
    {
        using var driver = new Game.Tests.Panels.PanelDriver();
        driver.Run<KeyboardPlayTests>(body);
    }

    /// <summary>Level 2's first room with the keyboard's play installed and settled.</summary>
    private static (HeadlessHost Host, KeyboardPlay Keys) LevelTwo()
    {
        HeadlessHost host = Game.Tests.Panels.PanelDriver.Enter("2");
        host.Runtime.Input.TouchSupported = true;
        host.Runtime.Input.MousePresent = true;
        KeyboardPlay keys = KeyboardPlay.Install(host.Runtime);
        host.RunFrames(30);
        return (host, keys);
    }

    private static Key Opposite(Key key) => key switch
    {
        Key.Left => Key.Right,
        Key.Right => Key.Left,
        Key.Up => Key.Down,
        _ => Key.Up,
    };

    /// <summary>Tabs until the focus is on the object whose path ends so, as a player would watch the frame move.</summary>
    private static void Focus(HeadlessHost host, KeyboardPlay keys, string pathEnd)
    {
        List<string> seen = [];
        while (keys.Focused?.Path.EndsWith(pathEnd, StringComparison.Ordinal) != true)
        {
            Press(host, Key.Tab);
            string at = keys.Focused?.Path ?? "nothing";
            Assert.True(!seen.Contains(at), $"Tab came round without reaching '{pathEnd}'; it went over {string.Join(", ", seen)}.");
            seen.Add(at);
        }
    }

    private static void FocusAndConfirm(HeadlessHost host, KeyboardPlay keys, string pathEnd)
    {
        Focus(host, keys, pathEnd);
        Press(host, Key.Enter);
    }

    /// <summary>Every path a full round of Tab goes over from here.</summary>
    private static List<string> Tabbed(HeadlessHost host, KeyboardPlay keys)
    {
        List<string> seen = [];
        for (int i = 0; i < 40; i++)
        {
            Press(host, Key.Tab);
            string at = keys.Focused?.Path ?? "";
            if (seen.Contains(at))
            {
                break;
            }

            seen.Add(at);
        }

        return seen;
    }

    private static void Press(HeadlessHost host, Key key) => new PlayerDriver(host).Key(key);

    /// <summary>The focus frame shows on the screen round the focused object's point.</summary>
    private static void AssertFramed(HeadlessHost host, KeyboardPlay keys)
    {
        SceneObject frame = keys.SceneObject.Find("Focus")!;
        Assert.True(frame.ActiveInHierarchy);
        List<Vector2> corners = [];
        foreach (SceneObject bar in frame.Children)
        {
            var rect = (RectTransform)bar.Transform;
            Assert.True(rect.LocalToScreen(rect.Rect.Min, null, out Vector2 low));
            Assert.True(rect.LocalToScreen(rect.Rect.Max, null, out Vector2 high));
            corners.AddRange([low, high]);
        }

        Vector2 point = ObjectScreenPoint.Of(keys.Focused!, host.Runtime)!.Value;
        Assert.InRange(point.X, corners.Min(c => c.X), corners.Max(c => c.X));
        Assert.InRange(point.Y, corners.Min(c => c.Y), corners.Max(c => c.Y));
    }
}
