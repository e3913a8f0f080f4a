/*
 * Plays the first room from the start screen to the win panel in a game process of its own, once
 * for each set of options. A script does the playing and dumps the scene twice, during play and
 * after the win. The test then reads the exit code, the output and both dumps to tell whether the
 * ads showed and what is left behind the panel.
 */
using System.Text.Json;
using Game.Tests.Support;

namespace Game.Desktop.Tests;

/// <summary>What a player of the desktop game sees of the stand-in ads: none unless asked for, and the room behind the win panel.</summary>
public sealed class DesktopAdsOptionTests
{
    /// <summary>
    /// In the last row both options are given and --no-ads prevails.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--ads" }, true)]
    [InlineData(new[] { "--ads", "--no-ads" }, false)]
    public void The_stand_in_ads_show_only_with_the_ads_option_and_the_won_room_stays_drawn_behind_the_panel(string[] options, bool adsShown)
    {
        using var data = new TempFolder();
        string playing = Path.Combine(data.Path, "playing.json");
        string won = Path.Combine(data.Path, "won.json");
        string script = Path.Combine(data.Path, "win.json");
        // With two dollar signs, single braces are plain JSON and only doubled ones are filled in.
        // The dump paths are serialized, not pasted, so a backslash or quote in a temporary path
        // stays valid JSON. A tap on something that has yet to appear is preceded by a waitFor,
        // and the steps must keep the room's order: the key comes out of the drawer, into the bag,
        // and then onto the door.
        File.WriteAllText(script, $$"""
            [ { "waitFrames": 5 }, { "tap": "Canvas/StartButton" }, { "waitFor": "Canvas/SafeArea/List/Column/Room1/lock_img" }, { "waitFrames": 10 },
              { "tap": "Canvas/SafeArea/List/Column/Room1/lock_img" }, { "waitFor": "VTUICanvas/GuidePanel/Box/CloseBtn" }, { "waitFrames": 30 }, { "tap": "VTUICanvas/GuidePanel/Box/CloseBtn" },
              { "waitFrames": 30 }, { "dump": {{JsonSerializer.Serialize(playing)}} },
              { "tap": "Drawer" }, { "waitFor": "Drawer/Key" }, { "waitFrames": 10 }, { "tap": "Drawer/Key" },
              { "waitFor": "VTUICanvas/GameUI/BagItemPanel/Box/OkBtn" }, { "waitFrames": 30 }, { "tap": "VTUICanvas/GameUI/BagItemPanel/Box/OkBtn" },
              { "waitFor": "BagCanvas/BagPanel/Scroll/Content/BagItem" }, { "waitFrames": 10 },
              { "drag": { "from": "BagCanvas/BagPanel/Scroll/Content/BagItem", "to": "Door", "frames": 30 } },
              { "waitFor": "VTUICanvas/GameWinPanel/Box/NextBtn" }, { "waitFrames": 5 }, { "dump": {{JsonSerializer.Serialize(won)}} } ]
            """);

        (int exitCode, string output) = GameProcess.Run([.. options, "--headless", "--data", data.Path, "--script", script]);

        Assert.True(exitCode == 0, output);
        // The line must be there without ads and missing with them, so both directions are
        // checked.
        Assert.Equal(!adsShown, output.Contains("Simulated ads are off", StringComparison.Ordinal));
        using JsonDocument during = JsonDocument.Parse(File.ReadAllText(playing));
        Assert.Equal(adsShown, DumpedScene.IsActive(during.RootElement, "StandInAds/SafeArea/Banner"));

        // Over the won room: no empty box where a rectangle ad would go, and the room's pictures are still there under the dim.
        using JsonDocument after = JsonDocument.Parse(File.ReadAllText(won));
        Assert.Empty(DumpedScene.Find(after.RootElement, "VTUICanvas/GameWinPanel/Box/AdsBox").GetProperty("components").EnumerateArray());
        // The whole list is compared: a door without its picture fails, and so does one with a
        // further component.
        string[] roomParts = [.. DumpedScene.Find(after.RootElement, "Stage1/Door").GetProperty("components").EnumerateArray().Select(c => c.GetProperty("type").GetString()!)];
        Assert.Equal(["SpriteRenderer"], roomParts);
    }
}
