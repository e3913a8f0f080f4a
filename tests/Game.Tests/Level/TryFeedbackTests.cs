using Engine.Hosting;
using Engine.Scenes;
using Engine.StateMachines;
using Game.Bootstrap;
using Game.Level;
using Game.Progress;
using Game.Panels;
using Game.Tests.Bootstrap;
using Game.Tests.Panels;
using Game.Tests.Support;
using Vantle;

namespace Game.Tests.Level;

/// <summary>
/// Wrong tries in the shipped levels, played as a player makes them: each kind is answered on the HUD with its
/// line, once, and the refused object shakes and comes back to rest; none goes unanswered, and the puzzle stays
/// where it was.
/// </summary>
public sealed class TryFeedbackTests
{
    private const string Ok = """{ "waitFor": "VTUICanvas/GameUI/BagItemPanel/Box/OkBtn" }, { "waitSeconds": 0.5 }, { "tap": "VTUICanvas/GameUI/BagItemPanel/Box/OkBtn" }, { "waitFrames": 10 }""";
    private const string Slot = "BagCanvas/BagPanel/Scroll/Content/BagItem";
    private const string Next = """{ "tap": "VTUICanvas/GameUI/SafeArea/StageBtnBox/NextStageBtn" }, { "waitSeconds": 1 }""";

    /// <summary>
    /// A wrong try: the level, an object the level itself shows first (as the vortex opens once the jar is full),
    /// the steps that lead to the try, the try, the line that answers it, the object that shakes (none for a drop
    /// on nothing), and a machine's state that must not have moved.
    /// </summary>
    private static readonly (string Kind, string Level, string? Shown, string Before, string Try, string Line, string? Shaken, string Unmoved)[] s_tries =
    [
        ("a locked door tapped", "1", null, "", """{ "tap": "Stage1/Door" }""", TryFeedback.Locked, "Stage1/Door", "Stage1/Door:DoorFsm=Locked"),
        ("a key head dropped on the painting", "2", null, $$"""
            {{Next}}, {{Next}}, { "tap": "Stage3/Painting" }, { "waitSeconds": 0.8 }, { "tap": "Stage3/KeyHead" }, {{Ok}}
            """, $$"""{ "drag": { "from": "{{Slot}}", "to": "Stage3/Painting", "frames": 20 } }""", TryFeedback.NotFit, null, "Stage3/BackDoor:DoorFsm=Locked"),
        ("a key head dropped on the door it does not open", "2", null, $$"""
            {{Next}}, {{Next}}, { "tap": "Stage3/Painting" }, { "waitSeconds": 0.8 }, { "tap": "Stage3/KeyHead" }, {{Ok}}
            """, $$"""{ "drag": { "from": "{{Slot}}", "to": "Stage3/BackDoor", "frames": 20 } }""", TryFeedback.NotFit, null, "Stage3/BackDoor:DoorFsm=Locked"),
        ("a coin offered to the piggy bank out of reach", "2", null, $$"""
            { "tap": "Stage1/Plant" }, { "waitFor": "Stage1/PotCoin" }, { "waitSeconds": 0.7 }, { "tap": "Stage1/PotCoin" }, {{Ok}}, {{Next}}
            """, $$"""{ "drag": { "from": "{{Slot}}", "to": "Stage2/PiggyBank", "frames": 20 } }""", TryFeedback.NotReady, "Stage2/PiggyBank", "Stage2/PiggyBank:PiggyFsm=High"),
        ("the vortex tapped while it grows", "6", "Stage1/Vortex", """{ "waitSeconds": 1 }""", """{ "tap": "Stage1/Vortex" }""",
            TryFeedback.NotReady, "Stage1/Vortex", "Stage1/Vortex:VortexFsm=Growing"),
        ("a sword blow while the guardian reels", "4", null, $$"""
            { "tap": "Stage1/Sword" }, {{Ok}}, { "drag": { "from": "{{Slot}}", "to": "Stage1/Guardian", "frames": 20 } }, { "waitSeconds": 0.6 }
            """, $$"""{ "drag": { "from": "{{Slot}}", "to": "Stage1/Guardian", "frames": 10 } }""", TryFeedback.Busy, "Stage1/Guardian", "Stage1/Guardian:GuardianFsm=Struck"),
    ];

    [Fact]
    public void Each_kind_of_wrong_try_is_answered_with_its_line_and_a_shake_and_leaves_the_puzzle_as_it_was() =>
        BootedGame.Run<TryFeedbackTests>(nameof(WrongTries));

    [Fact]
    public void The_key_blade_can_be_taken_while_it_still_falls() =>
        BootedGame.Run<TryFeedbackTests>(nameof(FallingBlade));

    private static void WrongTries()
    {
        HeadlessHost host = BootedGame.Boot();
        host.Runtime.Input.TouchSupported = true;
        LevelSceneTests.SkipGuide();
        var heard = new List<string>();
        VTEventManager.SP.AddEvent(RVEvent.TryRefused, (_, args) => heard.Add((string)args[0]!), heard);
        var seen = new List<string>();
        foreach ((string kind, string level, string? shown, string before, string tryIt, _, string? shaken, string unmoved) in s_tries)
        {
            // Each try starts its level afresh, as Restart level does: a level left unfinished would come back as it was left.
            RVKeptLevels.SP.Discard(level);
            LevelManager.SP.CreateLevel(level);
            host.RunFrames(3);
            if (shown is not null)
            {
                Find(shown).SetActive(true);
            }

            ScriptSteps.Play(host, before);
            heard.Clear();
            ScriptSteps.Play(host, tryIt);
            string state = Observe(unmoved);

            TryFeedbackLine hud = VTDirector.SP.UICanvas!.SceneObject.GetComponentInChildren<TryFeedbackLine>()!;
            RefusalShake? shake = shaken is null ? null : Find(shaken).GetComponent<RefusalShake>();
            bool shook = shake is { IsShaking: true };
            string said = hud.IsShowing ? hud.Said : "(nothing on screen)";
            host.RunSeconds(RefusalShake.Seconds + 0.1f);
            bool settled = shake is not { IsShaking: true };
            seen.Add($"{kind}: [{string.Join(", ", heard)}] \"{said}\" shook={shook || shaken is null} settled={settled} {state}");
        }

        Assert.Equal(
            string.Join('\n', s_tries.Select(t => $"{t.Kind}: [{t.Line}] \"{UITextVoCfgMgr.SP[t.Line]!.GetLang("en")}\" shook=True settled=True {t.Unmoved}")),
            string.Join('\n', seen));
    }

    private static void FallingBlade()
    {
        HeadlessHost host = BootedGame.Boot();
        host.Runtime.Input.TouchSupported = true;
        LevelSceneTests.SkipGuide();
        LevelManager.SP.CreateLevel("2");
        host.RunFrames(3);
        ScriptSteps.Play(host, Next);
        Find("Stage2/KeyBlade").SetActive(true);
        ScriptSteps.Play(host, """{ "waitFrames": 2 }, { "tap": "Stage2/KeyBlade" }, { "waitFrames": 3 }""");

        // The tap lands before the fall ends, and the blade is offered as when it lies on the floor.
        Assert.True(PanelDriver.IsShowing(RVUIConfig.BagItemPanel), "the blade was taken while it fell");
        Assert.Equal("Key blade", PanelDriver.Shown<BagItemPanel>(host)!.nameTxt!.Value);
    }

    private static SceneObject Find(string path) => SelectScreenTaps.Find(path) ?? throw new InvalidOperationException($"Nothing at '{path}'.");

    /// <summary>"path:Machine=State" as the machine's state now, in the same form.</summary>
    private static string Observe(string check)
    {
        string[] parts = check.Split(':', '=');
        return $"{parts[0]}:{parts[1]}={StateMachine.Find(Find(parts[0]), parts[1])?.CurrentStateName ?? "none"}";
    }
}
