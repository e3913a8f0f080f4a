/*
 * Plays scripted taps and drags to check the item card, both when an item is picked up and when
 * its slot in the bar is tapped. The constants are fragments of script steps that the scenarios
 * join into longer scripts, and EnterLevel brings up the level they act on. Card and Slots then
 * read back the card's content and the bar's items. The drag scenario also drives the finger by
 * hand, since it has to leave the slot and return within one touch.
 */
using System.Numerics;
using Engine.Hosting;
using Game.Bootstrap;
using Game.Desktop.Scripting;
using Game.Level;
using Game.Panels;
using Game.Tests.Bootstrap;
using Game.Tests.Level;
using Game.Tests.Support;
using Tests.Shared;
using Vantle;

namespace Game.Tests.Panels;

/// <summary>The item card: a new item's name and line on the pick-up panel, and the same card for an item of the bar when it is tapped.</summary>
public sealed class ItemCardTests
{
    /// <summary>
    /// These fragments carry no enclosing brackets and no trailing comma, so whoever joins them
    /// must put the commas between them.
    /// </summary>
    private const string Ok = """{ "tap": "VTUICanvas/GameUI/BagItemPanel/Box/OkBtn" }, { "waitFrames": 10 }""";
    private const string Slot = "BagCanvas/BagPanel/Scroll/Content/BagItem";
    private const string Shown = """{ "waitFor": "VTUICanvas/GameUI/BagItemPanel/Box/OkBtn" }, { "waitSeconds": 0.5 }""";
    /// <summary>
    /// The key exists as a target only after the drawer opens, hence the wait for it and the pause
    /// before the tap. It ends with the card on screen, still to be closed by Ok.
    /// </summary>
    private const string TakeKey = """{ "tap": "Stage1/Drawer" }, { "waitFor": "Stage1/Drawer/Key" }, { "waitSeconds": 0.6 }, { "tap": "Stage1/Drawer/Key" }, """ + Shown;

    [Theory]
    [InlineData("en")]
    [InlineData("jp")]
    [InlineData("ko")]
    public void A_picked_up_item_shows_its_name_and_line_and_a_tap_on_it_in_the_bar_shows_them_again_without_adding_it(string language)
    {
        Isolated.SetData(nameof(ItemCardTests), language);
        BootedGame.Run<ItemCardTests>(nameof(PickUpThenInspect));
    }

    [Fact]
    public void An_item_table_from_before_names_loads_and_its_card_shows_the_icon_alone()
    {
        string table = File.ReadAllText(Path.Combine(GameProcess.ContentFolder, "Configs", "BagItemCfg.json"));
        // Removes each Name and Desc pair, and relies on Desc following Name directly and on
        // neither holding a nested brace.
        string bare = System.Text.RegularExpressions.Regex.Replace(table, """, "Name": \{[^}]*\}, "Desc": \{[^}]*\}""", "");
        // Guards the pattern above: if the table's layout changed and nothing matched, the test
        // would otherwise run on a table that still has names.
        Assert.DoesNotContain("\"Name\"", bare, StringComparison.Ordinal);
        BootedGame.RunWith<ItemCardTests>(nameof(NamelessCard), new Dictionary<string, string> { ["Configs/BagItemCfg.json"] = bare });
    }

    [Fact]
    public void A_unit_dragged_out_of_its_slot_and_let_go_on_it_again_goes_back_without_opening_the_card() =>
        BootedGame.Run<ItemCardTests>(nameof(DragBackOntoSlot));

    private static void PickUpThenInspect()
    {
        string language = (string)Isolated.GetData(nameof(ItemCardTests))!;
        HeadlessHost host = EnterFirstLevel(language);
        BagItemVo key = BagItemVoCfgMgr.SP.GetConfig(1)!;
        ScriptSteps.Play(host, TakeKey);
        (string, string, bool) pickedUp = Card(host);
        ScriptSteps.Play(host, Ok);
        Assert.False(PanelDriver.IsShowing(RVUIConfig.BagItemPanel));

        ScriptSteps.Play(host, $$"""{ "tap": "{{Slot}}" }, { "waitSeconds": 0.5 }""");
        (string, string, bool) inspected = Card(host);
        ScriptSteps.Play(host, Ok);

        (string, string, bool) expected = (key.Name![language], key.Desc![language], false);
        // Both cards must carry the same name and line; only the inspecting flag differs, false on
        // pick-up and true from the bar.
        Assert.Equal([expected, expected with { Item3 = true }], [pickedUp, inspected]);
        Assert.False(PanelDriver.IsShowing(RVUIConfig.BagItemPanel));
        // One slot holding one unit shows that inspecting the key, and confirming the card, didn't
        // add a second.
        Assert.Equal([(1, 1)], Slots().Select(s => (s.ID, s.PileNum)));
    }

    private static void NamelessCard()
    {
        HeadlessHost host = EnterFirstLevel("en");
        ScriptSteps.Play(host, TakeKey);
        BagItemPanel card = PanelDriver.Shown<BagItemPanel>(host)!;
        // Missing names give empty strings rather than a failure, and the icon still loads.
        Assert.Equal(("", "", "item_key"), (card.nameTxt!.Value, card.descTxt!.Value, card.itemImg!.Sprite?.Name));
    }

    private static void DragBackOntoSlot()
    {
        // Two coins make a pile, whose slot stays in the bar while one of them is carried.
        HeadlessHost host = EnterLevel("2", "en");
        ScriptSteps.Play(host, $$"""
            { "tap": "Stage1/Plant" }, { "waitFor": "Stage1/PotCoin" }, { "waitSeconds": 0.7 }, { "tap": "Stage1/PotCoin" }, {{Shown}}, {{Ok}},
            { "tap": "VTUICanvas/GameUI/SafeArea/StageBtnBox/NextStageBtn" }, { "waitSeconds": 1 },
            { "tap": "Stage2/Cupboard" }, { "waitFor": "Stage2/CupboardCoin" }, { "waitSeconds": 0.7 }, { "tap": "Stage2/CupboardCoin" }, {{Shown}}, {{Ok}}
            """);
        var heard = new List<string>();
        VTEventManager.SP.AddEvent(RVEvent.TryRefused, (_, args) => heard.Add((string)args[0]!), heard);

        // Up out of the bar past the swipe's threshold, then back down onto the slot, and let go there.
        ScriptSteps.Play(host, $$"""{ "drag": { "from": "{{Slot}}", "to": [620, 1000], "frames": 15 } }""");
        Assert.False(PanelDriver.IsShowing(RVUIConfig.BagItemPanel));
        // The single refusal proves that the drag really carried a unit out of the bar and that
        // the listener works, so hearing nothing in the second drag means something.
        Assert.Equal(TryFeedback.NotFit, Assert.Single(heard));
        heard.Clear();
        Vector2 slot = ObjectScreenPoint.Of(SelectScreenTaps.Find(Slot)!, host.Runtime)!.Value;
        var finger = new PlayerDriver(host);
        // The offsets climb to 160 and come back to 0 in small steps, as one continuous touch. The
        // repeated 160 and 0 hold the finger still at the top and again over the slot before it
        // lifts.
        foreach (float rise in (float[])[0, 40, 80, 120, 160, 160, 120, 80, 40, 0, 0])
        {
            finger.Down(slot + new Vector2(0, rise));
        }

        finger.Up(slot);
        host.RunFrames(4);

        Assert.Equal((false, 0), (PanelDriver.IsShowing(RVUIConfig.BagItemPanel), heard.Count));
        // Item 2 is still a pile of two, so the carried coin went back to its slot and was neither
        // lost nor doubled.
        Assert.Equal([(2, 2)], Slots().Select(s => (s.ID, s.PileNum)));
    }

    private static HeadlessHost EnterFirstLevel(string language) => EnterLevel("1", language);

    private static HeadlessHost EnterLevel(string level, string language)
    {
        HeadlessHost host = BootedGame.Boot(language);
        host.Runtime.Input.TouchSupported = true;
        // The guide is skipped before the level is created, so that it doesn't stand in the way of
        // the scripted taps.
        LevelSceneTests.SkipGuide();
        LevelManager.SP.CreateLevel(level);
        host.RunFrames(3);
        return host;
    }

    /// <summary>The card's name, its line, and whether it only shows an item of the bar.</summary>
    private static (string Name, string Line, bool Inspecting) Card(HeadlessHost host)
    {
        BagItemPanel card = PanelDriver.Shown<BagItemPanel>(host) ?? throw new InvalidOperationException("No item card is on screen.");
        // The flag lives on the panel's controller, not on the panel; the pattern gives false when
        // the controller is missing, of another type or not inspecting.
        bool inspecting = VTUIMananger.SP.GetUICtrl(RVUIConfig.BagItemPanel) is BagItemPanelCtrl { IsInspecting: true };
        return (card.nameTxt!.Value, card.descTxt!.Value, inspecting);
    }

    private static List<BagItem> Slots()
    {
        var slots = new List<BagItem>();
        SelectScreenTaps.Find("BagCanvas")!.GetComponentsInChildren(slots);
        return slots;
    }
}
