/*
 * Plays one scenario in Level 7: it reads the markers in the room, opens the chest, reads markers
 * and Tab stops there, then leaves with Escape and reads the markers again. The two helpers press
 * real keys and run frames, so each reading moves the game on.
 */
using Engine.Hosting;
using Engine.Input;
using Game.Desktop.Scripting;
using Game.Desktop.Window;
using Game.Level;
using Game.Tests.Panels;

namespace Game.Desktop.Tests;

/// <summary>The keyboard's focus and the hotspot markers over Level 7's tool chest close-up: they reach the close-up and its Back, not the room under it.</summary>
public sealed class CloseUpKeysTests
{
    [Fact]
    public void Inside_a_close_up_the_focus_and_the_markers_reach_only_the_close_up_and_come_back_to_the_room_with_it()
    {
        using var driver = new PanelDriver();
        // The scenario is handed over by name, which is why nothing calls it directly.
        driver.Run<CloseUpKeysTests>(nameof(FocusAndMarkersInTheChest));
    }

    private static void FocusAndMarkersInTheChest()
    {
        HeadlessHost host = PanelDriver.Enter("7");
        host.Runtime.Input.TouchSupported = true;
        host.Runtime.Input.MousePresent = true;
        KeyboardPlay keys = KeyboardPlay.Install(host.Runtime);
        host.RunFrames(30);
        var player = new PlayerDriver(host);
        // The barrel must be marked here first, or its absence in the close-up would prove
        // nothing.
        Assert.Contains("Barrel", Marked(host, keys));

        player.Tap(host.Runtime.Scenes.FindByName("ToolChest")!);
        player.Until(() => host.Runtime.Scenes.FindByName("ChestCloseUp") is { ActiveInHierarchy: true }, 120, "the chest's close-up did not open.");
        host.RunFrames(30);
        // Fetched while the close-up is open, to ask it after Escape whether it still shows.
        CloseUp chest = host.Runtime.Scenes.FindByName("ChestCloseUp")!.GetComponent<CloseUp>()!;

        List<string> marked = Marked(host, keys);
        Assert.Contains("Can", marked);
        Assert.DoesNotContain("Barrel", marked);
        Assert.DoesNotContain("NextStageBtn", marked);
        List<string> tabbed = Tabbed(host, keys);
        Assert.Contains(tabbed, path => path.EndsWith("ChestCloseUp/Can", StringComparison.Ordinal));
        Assert.Contains(tabbed, path => path.EndsWith("SafeArea/CloseUpBack", StringComparison.Ordinal));
        Assert.DoesNotContain(tabbed, path => path.EndsWith("Barrel", StringComparison.Ordinal) || path.EndsWith("ToolChest", StringComparison.Ordinal));

        player.Key(Key.Escape);
        host.RunFrames(10);
        Assert.False(chest.Shown);
        Assert.Contains("Barrel", Marked(host, keys));
    }

    /// <summary>The names of what the markers frame while Space is held.</summary>
    private static List<string> Marked(HeadlessHost host, KeyboardPlay keys)
    {
        host.Runtime.Input.SetKey(Key.Space, true);
        // The markers need Space held for a number of frames; two more leave a margin.
        host.RunFrames(KeyboardPlay.RevealHoldFrames + 2);
        // Copied into a list before Space is let go, so the release cannot alter the result.
        List<string> marked = [.. keys.Hotspots!.Marked.Select(static m => m.Target.Name)];
        host.Runtime.Input.SetKey(Key.Space, false);
        // Lets the game see the key up before the next step.
        host.RunFrames(2);
        return marked;
    }

    /// <summary>Every path a full round of Tab goes over from here.</summary>
    private static List<string> Tabbed(HeadlessHost host, KeyboardPlay keys)
    {
        var player = new PlayerDriver(host);
        List<string> seen = [];
        // The limit ends the loop even if the focus never returns to an earlier path.
        for (int i = 0; i < 40; i++)
        {
            player.Key(Key.Tab);
            string at = keys.Focused?.Path ?? "";
            // Stops at the first repeat: stops A, B, C, A give A, B, C.
            if (seen.Contains(at))
            {
                break;
            }

            seen.Add(at);
        }

        return seen;
    }
}
