/*
 * Drives small fixture objects through the game's level mechanics frame by frame and checks what
 * they show and which state their machines reach. Each test passes the name of a private scenario,
 * with any case values, to ActionStage.Run; the scenario opens a host, adds the templates or
 * materials it needs, places objects written as JSON and steps them before it checks. The expected
 * values rest on the times in that JSON and on 60 frames to a second, so changing either moves the
 * frame counts. The two bar scenarios and the damage number scenario share the Fight fixture.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.StateMachines;
using Engine.UI;
using Game.Mechanics;
using Game.Tests.Actions;
using Vantle;

namespace Game.Tests.Mechanics;

public sealed class LevelMechanicsTests
{
    // A bar of three layers: the fill curve falls from full to empty within each bar and jumps back at each
    // whole bar; the drain takes half a second and the trailing fill a whole one.
    private const string Fight = """
        { "name": "Fight", "rect": {},
          "components": [
            { "type": "Canvas" },
            { "type": "Level21Ctrl", "teskHpBar": { "ref": 10 }, "zhHpBar": { "ref": 20 }, "teskWindBlood": { "ref": 11 }, "zhWindBlood": { "ref": 21 } },
            { "type": "StateMachine", "name": "FightFsm", "states": [ { "name": "Fighting" }, { "name": "S_TeskDie" }, { "name": "S_ZHDie" } ] } ],
          "children": [
            { "name": "ZhBar", "rect": {},
              "components": [
                { "id": 20, "type": "HpBarEffect", "img": { "ref": 22 }, "transImg": { "ref": 23 }, "diImg": { "ref": 24 }, "hpCountTxt": { "ref": 25 },
                  "colorArray": ["#FF0000", "#FFA000", "#FFFF00"],
                  "fillCurve": [[0, 1], [1, 0], [1, 1], [2, 0], [2, 1], [3, 0]],
                  "speedCurve": [[0, 0], [0.5, 1]], "transSpeedCurve": [[0, 0], [1, 1]] },
                { "type": "Level20HpCtrl" },
                { "type": "StateMachine", "name": "ZhBarFsm", "states": [ { "name": "Full" }, { "name": "S_CallFailed" } ] } ],
              "children": [
                { "name": "Under", "rect": {}, "components": [ { "id": 24, "type": "Image" } ] },
                { "name": "Trail", "rect": {}, "components": [ { "id": 23, "type": "Image", "imageType": "Filled", "fillAmount": 1 } ] },
                { "name": "Front", "rect": {}, "components": [ { "id": 22, "type": "Image", "imageType": "Filled", "fillAmount": 1 } ] },
                { "name": "Count", "rect": {}, "components": [ { "id": 25, "type": "Text" } ] } ] },
            { "name": "ZhNumbers", "rect": {}, "components": [ { "id": 21, "type": "WindBloodEffect", "itemTemplate": "Fixtures/Number", "offsetY": 80, "time": 0.5, "prefCount": 3 } ] },
            { "name": "TeskBar", "rect": {},
              "components": [
                { "id": 10, "type": "HpBarEffect", "img": { "ref": 12 }, "transImg": { "ref": 13 }, "colorArray": ["#30C040"],
                  "fillCurve": [[0, 1], [1, 0]], "speedCurve": [[0, 0], [0.5, 1]], "transSpeedCurve": [[0, 0], [1, 1]] } ],
              "children": [
                { "name": "Trail", "rect": {}, "components": [ { "id": 13, "type": "Image", "imageType": "Filled", "fillAmount": 1 } ] },
                { "name": "Front", "rect": {}, "components": [ { "id": 12, "type": "Image", "imageType": "Filled", "fillAmount": 1 } ] } ] },
            { "name": "TeskNumbers", "rect": {}, "components": [ { "id": 11, "type": "WindBloodEffect", "itemTemplate": "Fixtures/Number", "offsetY": 80, "time": 0.5, "prefCount": 3 } ] } ] }
        """;

    [Fact]
    public void The_opponents_layered_bar_drains_layer_by_layer_with_its_colours_and_counter_and_reports_when_empty() =>
        ActionStage.Run<LevelMechanicsTests>(nameof(LayeredDrain));

    [Fact]
    public void The_heroines_one_layer_bar_drains_its_front_then_its_trail_heals_to_full_only_and_dies_at_zero() =>
        ActionStage.Run<LevelMechanicsTests>(nameof(HeroineBar));

    [Fact]
    public void Damage_numbers_are_made_up_to_their_limit_then_the_one_after_the_last_used_is_replayed() =>
        ActionStage.Run<LevelMechanicsTests>(nameof(DamageNumbers));

    /// <summary>
    /// ActionStage.Case hands these values back to the scenario as strings, in this order, so a new
    /// value must be parsed there as well.
    /// </summary>
    [Theory]
    [InlineData(true, "S_JiaCai")]
    [InlineData(false, "S_JiaCaiFailed")]
    public void The_stack_is_taken_from_the_top_and_the_next_closed_panel_after_the_last_judges_the_hook(bool hooked, string verdict) =>
        ActionStage.Run<LevelMechanicsTests>(nameof(Stack), hooked, verdict);

    [Fact]
    public void The_vortex_grows_a_step_a_frame_stops_turning_its_angle_past_the_limit_and_spins_once_full() =>
        ActionStage.Run<LevelMechanicsTests>(nameof(Vortex));

    [Fact]
    public void Strikes_fall_where_the_seed_says_and_go_back_to_the_pool_after_their_time() =>
        ActionStage.Run<LevelMechanicsTests>(nameof(Strikes));

    private static Color Hex(string text) => Color.TryParseHex(text, out Color color) ? color : throw new ArgumentException(text);

    /// <summary>
    /// Adds the Number template before the fight is placed, because both WindBloodEffect components
    /// name it as their item. The one step gives the components their first frame, so a scenario
    /// finds the bars already set up.
    /// </summary>
    private static SceneObject PlaceFight(HeadlessHost host)
    {
        ActionStage.AddFile(host, "Fixtures/Number", """{ "objects": [ { "name": "Number", "rect": {}, "components": [ { "type": "Text", "color": "#FF2020" } ] } ] }""");
        SceneObject fight = ActionStage.Place(host, "Fight", Fight);
        host.Step();
        return fight;
    }

    private static void LayeredDrain()
    {
        HeadlessHost host = ActionStage.Open();
        SceneObject fight = PlaceFight(host);
        var ctrl = fight.GetComponent<Level21Ctrl>()!;
        SceneObject bar = ActionStage.Child(fight, "ZhBar");
        var effect = bar.GetComponent<HpBarEffect>()!;
        Image front = ActionStage.Child(bar, "Front").GetComponent<Image>()!;
        Image under = ActionStage.Child(bar, "Under").GetComponent<Image>()!;
        Text counter = ActionStage.Child(bar, "Count").GetComponent<Text>()!;
        // Before any damage the front wears the first colour and the layer under it the second,
        // which is the one that will show as the front drains.
        Assert.Equal(("X3", Hex("#FF0000"), Hex("#FFA000")), (counter.Value, front.Color, under.Color));

        // 150 points come to a damage key of 1.5, so each of the three layers stands for 100
        // points and the whole bar for 300.
        ctrl.ZhReduceHp(150);
        Assert.True(effect.NeedsNext);
        string? counted = "X3";
        // The key moves over several frames, so the loop steps until it passes 1 instead of
        // counting frames. The check at its top looks at the text left by the step before; the
        // text of the step that ends the loop is checked below, where it must already be X2.
        while (effect.DamageKey < 1f)
        {
            Assert.Equal("X3", counted);
            host.Step();
            counted = counter.Value;
        }

        // The frame in which the key passes a whole bar brings the next layer forward.
        Assert.Equal(("X2", Hex("#FFA000"), Hex("#FFFF00")), (counted, front.Color, under.Color));
        // 40 frames are about 0.67 seconds, past the half second of the drain. At key 1.5 the
        // second layer is half gone, so the front fill is 0.5, and with 150 points left the fight
        // goes on.
        host.RunFrames(40);
        Assert.Equal(1.5f, effect.DamageKey, 3);
        Assert.Equal(0.5f, front.FillAmount, 3);
        Assert.Equal("Fighting", ActionStage.StateOf(fight, "Fight"));

        // The second 150 points bring the opponent to zero. The fight's machine changes within
        // this call, before a frame runs, while the bar has yet to drain from key 1.5 to 3.
        ctrl.ZhReduceHp(150);
        Assert.Equal(("S_ZHDie", 0), (ActionStage.StateOf(fight, "Fight"), ctrl.ZhHp));
        while (effect.DamageKey < 2f)
        {
            host.Step();
        }

        // From key 2 the last layer is in front: it takes the third colour, and with no layer
        // behind it both the under image and the counter are hidden.
        Assert.Equal((false, false, Hex("#FFFF00")), (counter.SceneObject.ActiveSelf, under.SceneObject.ActiveSelf, front.Color));
        // The bar's own machine has not moved although the points are gone; it changes only when
        // the drain is over, which the next frames bring about.
        Assert.Equal("Full", ActionStage.StateOf(bar, "ZhBar"));
        host.RunFrames(40);
        Assert.Equal(("S_CallFailed", false), (ActionStage.StateOf(bar, "ZhBar"), effect.Enabled));
        Assert.Equal((0f, 0f), (front.FillAmount, ActionStage.Child(bar, "Trail").GetComponent<Image>()!.FillAmount));
    }

    private static void HeroineBar()
    {
        HeadlessHost host = ActionStage.Open();
        SceneObject fight = PlaceFight(host);
        var ctrl = fight.GetComponent<Level21Ctrl>()!;
        SceneObject bar = ActionStage.Child(fight, "TeskBar");
        var effect = bar.GetComponent<HpBarEffect>()!;
        Image front = ActionStage.Child(bar, "Front").GetComponent<Image>()!;
        Image trail = ActionStage.Child(bar, "Trail").GetComponent<Image>()!;

        ctrl.TeskReduceHp(30);
        Assert.False(effect.NeedsNext);
        host.RunFrames(15);
        // 15 frames are half of the front's half second, so half of the 30 points are gone and the
        // fill is near 0.85. The trail needs a whole second for the same way and must still be
        // ahead.
        Assert.InRange(front.FillAmount, 0.8f, 0.9f);
        Assert.True(trail.FillAmount > front.FillAmount);
        host.RunFrames(20);
        Assert.Equal(0.7f, front.FillAmount, 3);
        // 35 frames are about 0.58 seconds: the effect counts as finished once the front has
        // arrived, without waiting for the trail's whole second.
        Assert.False(effect.IsRunning);

        ctrl.TeskReduceHp(10);
        // 70 less 10 plus 50 would be 110, so the points are capped at full. The bar still ends at
        // 0.6, the target of the last hit: the heal changes the points and leaves the running
        // drain alone.
        ctrl.TeskAddHp(50);
        Assert.Equal(Level21Ctrl.TeskFullHp, ctrl.TeskHp);
        host.RunFrames(40);
        Assert.Equal(0.6f, front.FillAmount, 3);

        // A hit for all the points from full puts the machine in its death state at once; no frame
        // is stepped before the check.
        ctrl.TeskReduceHp(100);
        Assert.Equal("S_TeskDie", ActionStage.StateOf(fight, "Fight"));
    }

    private static void DamageNumbers()
    {
        HeadlessHost host = ActionStage.Open();
        SceneObject fight = PlaceFight(host);
        var numbers = ActionStage.Child(fight, "ZhNumbers").GetComponent<WindBloodEffect>()!;
        // One hit a frame keeps every earlier number in flight, since each lasts 0.5 seconds or 30
        // frames. Each hit therefore has to make a new number, named by its index, until the three
        // of prefCount exist.
        foreach (int hit in (int[])[10, 20, 30])
        {
            numbers.RunFunc(hit);
            host.Step();
        }

        Assert.Equal(["0", "1", "2"], numbers.Numbers.Select(n => n.Name));
        Assert.Equal(["-10", "-20", "-30"], numbers.Numbers.Select(n => n.GetComponent<Text>()!.Value));
        host.RunFrames(10);
        Text first = numbers.Numbers[0].GetComponent<Text>()!;
        Assert.True(first.Color.A < 1f);
        Assert.True(numbers.Numbers[0].Transform.LocalPosition.Y > 0f);

        // All three are still in flight, so none is idle and no fourth may be made. The last used
        // index is 2, and the one after it wraps round to 0, which cuts the first number short and
        // gives it the new text.
        numbers.RunFunc(40);
        Assert.Equal((0, 3, "-40"), (numbers.LastIndex, numbers.Numbers.Count, first.Value));
        host.Step();
        // After a single frame the replayed number is back near the bottom of its 80 unit rise, so
        // its motion began again and did not go on from where it was.
        Assert.InRange(numbers.Numbers[0].Transform.LocalPosition.Y, 0f, 10f);

        // Once their time is out the numbers are idle again and the first idle one is taken.
        host.RunFrames(40);
        Assert.All(numbers.Numbers, n => Assert.False(n.ActiveSelf));
        numbers.RunFunc(5);
        // The last used index was 0, so taking the one after it would give 1; index 0 shows that
        // an idle number goes before that rule.
        Assert.Equal((0, true), (numbers.LastIndex, numbers.Numbers[0].ActiveSelf));
    }

    private static void Stack()
    {
        string[] row = ActionStage.Case();
        (bool hooked, string verdict) = (bool.Parse(row[0]), row[1]);
        HeadlessHost host = ActionStage.Open();
        SceneObject pile = ActionStage.Place(host, "Pile", """
            { "name": "Pile",
              "components": [
                { "type": "Level5CaiCtrl", "caiArray": [ { "ref": 1 }, { "ref": 2 }, { "ref": 3 }, { "ref": 4 } ] },
                { "type": "StateMachine", "name": "PileFsm", "states": [ { "name": "Piled" }, { "name": "S_JiaCai" }, { "name": "S_JiaCaiFailed" } ] } ],
              "children": [ { "id": 1, "name": "Bottom" }, { "id": 2, "name": "Second" }, { "id": 3, "name": "Third" }, { "id": 4, "name": "Top" } ] }
            """);
        host.Step();
        var stack = pile.GetComponent<Level5CaiCtrl>()!;
        string[] names = ["Bottom", "Second", "Third", "Top"];
        // Reads the objects anew at each call and lists them from bottom to top, so a pile taken
        // from the top loses its trues from the right.
        bool[] Shown() => [.. names.Select(n => ActionStage.Child(pile, n).ActiveSelf)];

        stack.HideByStack();
        stack.HideByStack();
        Assert.Equal([true, true, false, false], Shown());
        stack.ShowByStack();
        Assert.Equal([true, true, true, false], Shown());

        // A panel closed while some of the pile is left changes nothing.
        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIHide, [1]);
        Assert.Equal("Piled", ActionStage.StateOf(pile, "Pile"));

        // The hook is marked before the pile runs out, because the panel closed after the last
        // piece is what reads it.
        if (hooked)
        {
            stack.SetUseGou();
        }

        // Two pieces were hidden and one shown again, so three are left and the fourth call meets
        // an empty pile. It must do nothing: the count stays at 0 and does not go below.
        for (int i = 0; i < 4; i++)
        {
            stack.HideByStack();
        }

        Assert.Equal([false, false, false, false], Shown());
        Assert.Equal(0, stack.Count);
        // Emptying the pile gives no verdict by itself; the machine waits for the next UIHide
        // event.
        Assert.Equal("Piled", ActionStage.StateOf(pile, "Pile"));
        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIHide, [5]);
        Assert.Equal(verdict, ActionStage.StateOf(pile, "Pile"));
    }

    private static void Vortex()
    {
        HeadlessHost host = ActionStage.Open();
        ActionStage.AddFile(host, "Materials/FixtureVortex", """{ "shader": "Sprites/Default" }""");
        SceneObject vortex = ActionStage.Place(host, "Vortex", """
            { "name": "Vortex",
              "components": [
                { "id": 1, "type": "SpriteRenderer", "sprite": "Atlas/Showcase#star", "material": "Materials/FixtureVortex" },
                { "type": "ZJM_XuanwoHDCtrl", "xuanwoSp": { "ref": 1 } } ] }
            """);
        host.Step();
        var ctrl = vortex.GetComponent<ZJM_XuanwoHDCtrl>()!;
        Material own = vortex.GetComponent<SpriteRenderer>()!.Material!;
        // The renderer must hold a material of its own, because the vortex writes its radius into
        // it; on the shared one, everything drawn with that material would change.
        Assert.NotSame(host.Runtime.Content.Load<Material>("Materials/FixtureVortex"), own);

        float before = ctrl.Radius;
        host.RunFrames(60);
        // Taking the mean over 60 frames evens out rounding and keeps the check free of the
        // starting radius. At about 0.005 a frame, the 200 frames that follow add about 1, enough
        // to reach full size.
        float perFrame = (ctrl.Radius - before) / 60f;
        Assert.InRange(perFrame, 0.004f, 0.0051f);
        Assert.Equal(ctrl.Radius, own.GetFloat("_Radius"));
        Assert.False(ctrl.IsSpinning);

        host.RunFrames(200);
        Assert.True(ctrl.Radius >= 1f);
        Assert.Equal((false, true), (ctrl.IsGrowing, ctrl.IsSpinning));
        // The angle stops at the first step that carries it past 0.4, so it may lie a little over
        // the limit but by less than 0.01.
        Assert.InRange(ctrl.Angle, 0.4f, 0.41f);
        float turned = vortex.Transform.LocalRotation;
        host.RunFrames(30);
        // 30 frames turn it by 10 degrees in the negative direction, a third of a degree a frame.
        // Only the difference is checked, since it may already have turned before the first
        // reading.
        Assert.Equal(-10f, vortex.Transform.LocalRotation - turned, 1);
    }

    private static void Strikes()
    {
        HeadlessHost host = ActionStage.Open();
        ActionStage.AddFile(host, "Fixtures/Bolt", """
            { "objects": [ { "name": "Bolt", "components": [ { "type": "LeiItem", "clipName": ["A"] } ] } ] }
            """);
        // Runs one sky on a given seed and returns where its strikes fell, in order. The random
        // source is set before the sky is placed, so the sky's first draw is the seed's first
        // draw.
        Vector3[] Places(int seed)
        {
            StateMachineGlobals.Current.Random = new MachineRandom((ulong)seed);
            SceneObject sky = ActionStage.Place(host, "Sky" + seed, $$"""
                { "name": "Sky{{seed}}", "components": [
                    { "type": "SpawnLei", "parent": { "ref": 1 }, "itemTemplate": "Fixtures/Bolt", "randomX": [-2, 3], "randomY": [1, 2], "randomTime": [0.2, 0.4] } ],
                  "children": [ { "id": 1, "name": "Bolts" } ] }
                """);
            // 45 frames are 0.75 seconds. The first strike falls at once and the next within 0.4
            // seconds, so there are at least two; a strike lasts 1.5 seconds, so none has gone
            // back to the pool and each still has a child of its own.
            host.RunFrames(45);
            SceneObject bolts = ActionStage.Child(sky, "Bolts");
            Vector3[] places = [.. Enumerable.Range(0, bolts.ChildCount).Select(i => bolts.GetChild(i).Transform.LocalPosition)];
            // A sky left running would go on striking and take draws from the random source of the
            // next seed.
            sky.SetActive(false);
            // X is drawn as a whole number with its upper end left out, here -2 to 2, while Y may
            // be any value from 1 to 2.
            Assert.All(places, p => Assert.True(p.X is >= -2 and < 3 && p.X == MathF.Round(p.X) && p.Y is >= 1 and <= 2, p.ToString()));
            return places;
        }

        Vector3[] first = Places(8);
        Assert.True(first.Length >= 2);
        Assert.Equal(first, Places(8));
        Assert.NotEqual(first, Places(9));

        // A strike shows for its 1.5 seconds and goes back to the pool, which gives it to the next one.
        SceneObject slow = ActionStage.Place(host, "SlowSky", """
            { "name": "SlowSky", "components": [ { "type": "SpawnLei", "parent": { "ref": 1 }, "itemTemplate": "Fixtures/Bolt", "randomX": [0, 1], "randomY": [0, 0], "randomTime": [2, 2] } ],
              "children": [ { "id": 1, "name": "Bolts" } ] }
            """);
        host.Step();
        SceneObject slowBolts = ActionStage.Child(slow, "Bolts");
        // The gap between strikes is fixed at 2 seconds, longer than the 1.5 a strike lasts, so
        // there is one bolt at a time. It is checked at about 1.4, 1.6 and 2.1 seconds: shown,
        // hidden, shown again as the same object.
        SceneObject bolt = Assert.Single(slowBolts.Children);
        host.RunSeconds(1.4f);
        Assert.True(bolt.ActiveSelf);
        host.RunSeconds(0.2f);
        Assert.False(bolt.ActiveSelf);
        host.RunSeconds(0.5f);
        Assert.Same(bolt, Assert.Single(slowBolts.Children));
        Assert.True(bolt.ActiveSelf);
    }
}
