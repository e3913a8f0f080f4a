using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Game.Desktop.Scripting;
using Game.Desktop.Window;
using Game.Tests.Bootstrap;
using Vantle;

namespace Game.Tests.Desktop;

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

        // A locked door answers a tap with a shake, so the focus stops at it: up from level one's door is level
        // two's, where Enter only shakes it, and nothing lies right of that, so the focus stays.
        Focus(host, keys, "Room1/lock_img");
        Press(host, Key.Up);
        Assert.EndsWith("Room2/lock_img", keys.Focused?.Path, StringComparison.Ordinal);
        Press(host, Key.Right);
        Assert.EndsWith("Room2/lock_img", keys.Focused?.Path, StringComparison.Ordinal);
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

    private static void Press(HeadlessHost host, Key key)
    {
        host.Runtime.Input.SetKey(key, true);
        host.Step();
        host.Runtime.Input.SetKey(key, false);
        host.Step();
    }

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
