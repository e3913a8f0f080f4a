using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Game.Desktop.Scripting;
using Game.Level;
using Game.Tests.Bootstrap;
using Game.Tests.Input;
using Game.Tests.Level;
using Vantle;

namespace Game.Desktop.Tests;

/// <summary>Script steps played in the test's own process against a booted game, as the desktop's headless run plays them.</summary>
public sealed class ScriptStepTests
{
    [Fact]
    public void A_tap_by_name_reaches_a_scene_object_by_its_collider_and_a_UI_element_on_the_root_canvas() =>
        BootedGame.Run<ScriptStepTests>(nameof(TapsByName));

    [Fact]
    public void A_tap_or_drag_on_an_object_off_the_screen_fails_naming_the_object_and_where_it_shows() =>
        BootedGame.Run<ScriptStepTests>(nameof(OffScreen));

    [Fact]
    public void AssertObject_and_waitFor_pass_on_an_active_object_and_fail_naming_the_step_otherwise() =>
        BootedGame.Run<ScriptStepTests>(nameof(ObjectChecks));

    private static void TapsByName()
    {
        HeadlessHost host = InLevel();
        SceneObject door = Object("Stage1/Door");

        // The door's box now sits above its origin, out of reach of a tap at the origin.
        door.GetComponent<Engine.Physics.BoxCollider2D>()!.Offset = new Vector2(0, 2.5f);
        door.Transform.Position -= new Vector3(0, 2.5f, 0);
        ClickCounter doorClicks = door.AddComponent<ClickCounter>();
        ClickCounter menuClicks = Object("GameUI/SafeArea/TopBar/MenuBtn").AddComponent<ClickCounter>();

        Run(host, """[ { "tap": "Stage1/Door" }, { "tap": "GameUI/SafeArea/TopBar/MenuBtn" } ]""");

        Assert.Equal((1, 1), (doorClicks.Clicks, menuClicks.Clicks));
    }

    private static void OffScreen()
    {
        HeadlessHost host = InLevel();
        Object("Stage1/Door").Transform.Position = new Vector3(10, 0, 0);

        foreach (string script in (string[])["""[ { "tap": "Stage1/Door" } ]""", """[ { "drag": { "from": [360, 640], "to": "Stage1/Door" } } ]"""])
        {
            ScriptFailure failure = Assert.Throws<ScriptFailure>(() => Run(host, script));
            Assert.StartsWith("Step 0: 'Stage1/Door' is off the screen: it shows at (", failure.Message, StringComparison.Ordinal);
            Assert.EndsWith("), outside the 720 x 1280 logical screen.", failure.Message, StringComparison.Ordinal);
        }
    }

    private static void ObjectChecks()
    {
        HeadlessHost host = AsDesktop();
        Run(host, """
            [ { "assertObject": "Canvas/StartButton" }, { "assertObject": "VTUICanvas" }, { "tap": "Canvas/StartButton" },
              { "waitFor": "Canvas/SafeArea/List/Column/Room1" }, { "assertObject": "Room1/lock_img" } ]
            """);
        Assert.Equal(LevelManager.StageSceneName, host.Runtime.Scenes.ActiveScene.Name);

        Object("Canvas/SafeArea/List/Column/Room2").SetActive(false);
        foreach ((string script, string message) in (ValueTuple<string, string>[])
        [
            ("""[ { "waitFrames": 1 }, { "assertObject": "Canvas/SafeArea/List/Column/Room2" } ]""", "Step 1: expected an active object at 'Canvas/SafeArea/List/Column/Room2', but the loaded scenes and the root canvas have none."),
            ("""[ { "assertObject": "Canvas/SafeArea/List/Column/Room2/lock_img" } ]""", "Step 0: expected an active object at 'Canvas/SafeArea/List/Column/Room2/lock_img'"),
            ("""[ { "waitFor": { "object": "Canvas/Nowhere", "frames": 5 } } ]""", "Step 0: 'Canvas/Nowhere' did not appear, active, within 5 frames."),
            ("""[ { "waitFor": "Room2" } ]""", "Step 0: 'Room2' did not appear, active, within 600 frames."),
        ])
        {
            ScriptFailure failure = Assert.Throws<ScriptFailure>(() => Run(host, script));
            Assert.StartsWith(message, failure.Message, StringComparison.Ordinal);
        }
    }

    /// <summary>The game booted with the devices the desktop reports: a mouse, presented as a finger.</summary>
    private static HeadlessHost AsDesktop()
    {
        HeadlessHost host = BootedGame.Boot();
        host.Runtime.Input.TouchSupported = true;
        host.Runtime.Input.MousePresent = true;
        return host;
    }

    private static HeadlessHost InLevel()
    {
        HeadlessHost host = AsDesktop();
        LevelSceneTests.SkipGuide();
        LevelManager.SP.CreateLevel("1");
        host.RunFrames(3);
        return host;
    }

    /// <summary>An object by its path in the level's scene, or under the root canvas for the HUD.</summary>
    private static SceneObject Object(string path) =>
        (path.StartsWith("GameUI/", StringComparison.Ordinal) ? VTDirector.SP.UICanvas!.SceneObject.Find(path) : SelectScreenTaps.Find(path))
        ?? throw new InvalidOperationException($"Nothing at '{path}'.");

    private static void Run(HeadlessHost host, string script) =>
        new ScriptRunner(new HeadlessTarget(host), o => ObjectScreenPoint.Of(o, host.Runtime)).Run(ScriptReader.Read(script));
}
