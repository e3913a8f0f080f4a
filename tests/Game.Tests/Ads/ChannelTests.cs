/*
 * Checks how the channel name reported by the platform SDK selects a platform class and a table of
 * tweaks, and how ChannelLink components apply that table to scene objects. Install puts the
 * recording platform in place before BootedGame.Boot, since the boot reads the channel from it.
 * Clicks and platform calls then end up in one log, which the bodies clear after booting to drop
 * the start-up lines. Two tests run on content files written over the copy, one on the copy as it
 * is, and the table path check needs no game.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using Game.Ads;
using Game.Bootstrap;
using Game.Tests.Bootstrap;
using Vantle;

namespace Game.Tests.Ads;

public sealed class ChannelTests
{
    /// <summary>
    /// Rows and scene belong together through the link IDs: 3 adds a component, 4 swaps in a
    /// template, while 6, 8 and 99 are the cases that must change nothing. Editing an ID here means
    /// editing both the table and the scene.
    /// </summary>
    private static readonly Dictionary<string, string> s_files = new()
    {
        ["Configs/ChannelPlatformCfg.json"] = """
            [ { "Name": "default", "ClassName": "Game.Ads.DefualtPlatform", "ChannelCfgPath": "Configs/ChannelDefualtCfg" },
              { "Name": "oppo", "ClassName": "Game.Ads.Oppo", "ChannelCfgPath": "Configs/ChannelOppoCfg" } ]
            """,
        ["Configs/ChannelOppoCfg.json"] = """
            [ { "ID": 3, "Type": 0, "Info": "RateOpenUrlScript", "Others": { "Key1": "https://store.example/escape" } },
              { "ID": 4, "Type": 1, "Info": "ChannelPlate" },
              { "ID": 6, "Type": 7, "Info": "RateOpenUrlScript" },
              { "ID": 8, "Type": 0, "Info": "NoSuchComponent" } ]
            """,
        ["ChannelPlate.json"] = """{ "objects": [ { "id": 1, "name": "Plate", "position": [1, 2, 0] } ] }""",
        ["Scenes/ChannelCheck.json"] = """
            { "objects": [
              { "id": 1, "name": "Main Camera", "tag": "MainCamera", "components": [ { "type": "Camera" } ] },
              { "id": 2, "name": "Rate", "components": [ { "type": "Button" }, { "type": "ChannelLink", "ID": 3 } ] },
              { "id": 3, "name": "Shelf", "children": [ { "id": 4, "name": "Marker", "components": [ { "type": "ChannelLink", "ID": 4 } ] } ] },
              { "id": 5, "name": "Pointer", "components": [ { "type": "ChannelLink", "ID": 3, "Go": { "ref": 6 } } ] },
              { "id": 6, "name": "Target", "components": [ { "type": "Button" } ] },
              { "id": 7, "name": "Odd", "components": [ { "type": "ChannelLink", "ID": 6 } ] },
              { "id": 8, "name": "Unknown", "components": [ { "type": "ChannelLink", "ID": 8 } ] },
              { "id": 9, "name": "Unlisted", "components": [ { "type": "ChannelLink", "ID": 99 } ] } ] }
            """,
    };

    [Fact]
    public void The_oppo_channel_gets_its_platform_and_its_table_tweaks_the_marked_objects() =>
        BootedGame.RunWith<ChannelTests>(nameof(TweakOppo), s_files);

    [Fact]
    public void A_channel_without_a_row_takes_the_default_row() => BootedGame.RunWith<ChannelTests>(nameof(FallBack), s_files);

    [Fact]
    public void On_the_oppo_channel_the_start_screen_has_a_more_games_button_for_the_store_and_elsewhere_none() =>
        BootedGame.Run<ChannelTests>(nameof(MoreGames));

    /// <summary>
    /// Asks the static lookup directly. A known name and an unknown one may share the default path,
    /// while "review" has a table of its own.
    /// </summary>
    [Theory]
    [InlineData("meizu", "Configs/ChannelDefualtCfg")]
    [InlineData("somewhere", "Configs/ChannelDefualtCfg")]
    [InlineData("review", "Configs/ChannelReviewNoAdsCfg")]
    public void The_channel_name_picks_its_table_and_unknown_names_share_the_default(string channel, string path) =>
        Assert.Equal(path, Launch.ChannelCfgPath(channel));

    private static List<string> Install(string channel)
    {
        var log = new List<string>();
        RVPluginSDKUtil.Platform = new RecordingPlatform(log) { Channel = channel };
        Launch.Key = "plume47ledgerq";
        // Writes the address to the log in place of opening it, so a click can be checked by its
        // "open" line.
        SystemUrl.Opener = url => log.Add($"open {url}");
        return log;
    }

    private static void TweakOppo()
    {
        List<string> log = Install("oppo");
        HeadlessHost host = BootedGame.Boot();
        log.Clear();
        Assert.IsType<Oppo>(ChannelManager.Platform);
        ChannelManager.Platform!.VerifiedInfo();

        VTDirector.SP.LoadScene("ChannelCheck");
        // The scene has to be loaded and its links applied before the buttons are clicked.
        host.RunFrames(2);
        Find("Rate").GetComponent<Button>()!.Click();
        Find("Target").GetComponent<Button>()!.Click();

        // One line from VerifiedInfo, then one for each button. Rate's link has no "Go" and
        // changes its own object; Pointer's link refers to object 6, so Target gets the component
        // and opens the same Key1 address.
        Assert.Equal(["call OppoGameCenter.DoGetVerifiedInfo", "open https://store.example/escape", "open https://store.example/escape"], log);
        Assert.Null(Find("Pointer").GetComponent<RateOpenUrlScript>());
        // Row 4 has Type 1: the marker goes and the named template takes its place under the same
        // parent, with its own position (1, 2, 0) as the local one.
        Assert.Null(Find("Shelf").Find("Marker"));
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), Find("Shelf").Find("Plate")!.Transform.LocalPosition);
        // Three ways to get nothing: a Type of 7, a component name that does not exist, and an ID
        // without a row.
        Assert.All(new[] { "Odd", "Unknown", "Unlisted" }, name => Assert.Null(Find(name).GetComponent<RateOpenUrlScript>()));
    }

    private static void FallBack()
    {
        Install("somewhere");
        BootedGame.Boot();
        Assert.IsType<DefualtPlatform>(ChannelManager.Platform);
        Assert.Null(Engine.EngineRuntime.Current.Scenes.FindByName("MoreGamesBtn"));
        // Row 3 stands in the oppo table written above, so finding none shows that the default
        // table was loaded instead.
        Assert.Null(ChannelInfoVoCfgMgr.SP.GetConfig(3));
    }

    private static void MoreGames()
    {
        List<string> log = Install("oppo");
        BootedGame.Boot();
        log.Clear();

        Find("MoreGamesBtn").GetComponent<Button>()!.Click();

        Assert.Equal(["call OppoGameCenter.JumpLeisureSubject"], log);
        // The slot must be gone once the button stands in the scene.
        Assert.Null(Engine.EngineRuntime.Current.Scenes.FindByName("MoreGamesSlot"));
    }

    private static SceneObject Find(string name) => Engine.EngineRuntime.Current.Scenes.FindByName(name)!;
}
