/*
 * Plays a level maker's whole session in a booted headless game: a clock with a two-state machine
 * is built through editor keys, saved, hot reloaded and tapped. Choose and EditField stand for the
 * user; they press keys, type, and read the overlay's Report text to learn where the selection is.
 * The steps depend on each other, since keys act on whatever object, part or field the step before
 * left selected. A level kept in progress before the edit is there to show that the save drops it
 * and the reload starts afresh.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.StateMachines;
using Game.Desktop.Checking;
using Game.Desktop.Editor;
using Game.Desktop.HotReload;
using Game.Desktop.Scripting;
using Game.Level;
using Game.Progress;
using Game.Tests.Bootstrap;
using Game.Tests.Level;

namespace Game.Desktop.Tests.Editor;

public sealed class MachineMakingTests
{
    /// <summary>
    /// The scenario is handed over as a type and a method name, so it has to stay a method of this
    /// class.
    /// </summary>
    [Fact]
    public void A_level_maker_builds_a_two_state_machine_on_a_new_object_saves_and_the_reloaded_level_plays_it() =>
        BootedGame.Run<MachineMakingTests>(nameof(MakeAClockThatHidesTheRug));

    private static void MakeAClockThatHidesTheRug()
    {
        HeadlessHost host = BootedGame.Boot();
        LevelSceneTests.SkipGuide();
        LevelManager.SP.CreateLevel("1");
        var driver = new PlayerDriver(host);
        driver.WaitForScene("Level1");
        // With no watcher the save does not set off a reload by itself; the test calls Reload when
        // it is ready.
        ContentReloader reloader = ContentReloader.Install(host.Runtime, watcher: null, forgetDrawn: null);

        // Played a little and kept: the kept level is of the scene before the edit.
        driver.Frames(10);
        // Opening the drawer makes the kept level differ from a fresh one, where it is Shut. The
        // check after the reload rests on that difference.
        SelectScreenTaps.Tap(host, driver.Find("Drawer")!);
        driver.Until(() => driver.Find("Stage1/Drawer")?.GetComponent<StateMachine>()?.CurrentStateName == "Open", 60, "the drawer did not open");
        RVKeptLevels.SP.KeepNow();
        // Makes sure there is a kept level to lose; otherwise the check after the save would hold
        // for nothing.
        Assert.True(RVKeptLevels.IsKept("1"));

        string file = Path.Combine(BootedGame.ContentPath, "Scenes", "Level1.json");
        // Read before the overlay changes anything, since the expected file is built from this
        // text.
        string original = File.ReadAllText(file);
        EditorOverlay overlay = EditorOverlay.Install(host.Runtime, GameContentCheck.FindWalkthroughs(BootedGame.ContentPath), keyboardPlay: null);
        overlay.Press(EditorKey.Toggle);
        // The new sprite becomes the selected object, so the two components that follow go onto
        // the clock.
        Choose(overlay, EditorKey.AddSprite, "clock_face");
        Choose(overlay, EditorKey.AddComponent, "BoxCollider2D");
        Choose(overlay, EditorKey.AddComponent, "StateMachine");
        // The mark "> " stands before the selected part. A new machine leaves its start state
        // selected, which is where the next action goes.
        Assert.Contains("> " + "  state Idle (start)", overlay.Report, StringComparison.Ordinal);

        // Idle waits for a tap, which sends a new event that leads to a second state.
        Choose(overlay, EditorKey.AddAction, "RVClickEvent");
        Choose(overlay, EditorKey.AddState, "Stopped");
        // The transition goes onto the selected state, so the selection is brought back to Idle
        // first, and the report is checked before going on.
        overlay.Press(EditorKey.PreviousPart);
        overlay.Press(EditorKey.PreviousPart);
        Assert.Contains("> " + "  state Idle (start)", overlay.Report, StringComparison.Ordinal);
        // Adding a transition asks two questions. Choose answers the first, the event, and the
        // target state is typed and confirmed by hand below.
        Choose(overlay, EditorKey.AddTransition, "CLOCK_TAPPED");
        Assert.Contains("on CLOCK_TAPPED go to state", overlay.Report, StringComparison.Ordinal);
        overlay.Type("Stopped");
        overlay.Press(EditorKey.Confirm);
        Assert.Contains("    on CLOCK_TAPPED -> Stopped", overlay.Report, StringComparison.Ordinal);
        // With nothing typed, the field is stepped through its choices, so CLOCK_TAPPED has to be
        // among them; the transition added above already names it.
        EditField(overlay, "Idle · RVClickEvent.event", "CLOCK_TAPPED", typed: null);

        // The second state hides the rug.
        while (!overlay.Report.Contains("> " + "  state Stopped", StringComparison.Ordinal))
        {
            // Steps on however many parts lie between, so that the action below lands on Stopped
            // and not on Idle.
            overlay.Press(EditorKey.NextPart);
        }

        Choose(overlay, EditorKey.AddAction, "ActivateObjectAction");
        EditField(overlay, "Stopped · ActivateObjectAction.active", "false", typed: null);
        // The editor shows and takes the target as a path, while the file gets an id: the Rug has
        // none yet and is given 21.
        EditField(overlay, "Stopped · ActivateObjectAction.target", "Stage1/Rug", typed: "Stage1/Rug");

        overlay.Press(EditorKey.Save);
        Assert.Contains("Saved; the content check finds nothing wrong.", overlay.Report, StringComparison.Ordinal);
        Assert.False(RVKeptLevels.IsKept("1"), "the save leaves the kept level of the scene before it");

        // The file holds exactly what was made, in its canonical layout: the clock, and an id for the rug it refers to.
        const string End = "\n  ]\n}\n";
        string withId = original.Replace("""{ "name": "Rug",""", """{ "id": 21, "name": "Rug",""", StringComparison.Ordinal);
        // The closing brackets are cut off the old text, the clock is appended as the last object,
        // and the brackets are put back. ReplaceLineEndings keeps the comparison right when this
        // source file has Windows line ends.
        Assert.Equal(withId[..^End.Length] + """
            ,
                { "name": "clock_face",
                  "components": [
                    { "type": "SpriteRenderer", "sprite": "Atlas/Rooms#clock_face", "sortingOrder": 7 },
                    { "type": "BoxCollider2D" },
                    { "type": "StateMachine", "name": "clock_faceFsm",
                      "states": [
                        { "name": "Idle", "actions": [ { "type": "RVClickEvent", "event": "CLOCK_TAPPED" } ], "transitions": { "CLOCK_TAPPED": "Stopped" } },
                        { "name": "Stopped", "actions": [ { "type": "ActivateObjectAction", "active": false, "target": { "ref": 21 } } ] } ] } ] }
            """.ReplaceLineEndings("\n") + End, File.ReadAllText(file));

        // The hot reload starts the level afresh, without a word about what was kept.
        reloader.Reload(host.Runtime);
        driver.Until(() => driver.Find("clock_face") is { } clock && clock.GetComponent<StateMachine>()?.CurrentStateName == "Idle", 120, "the reloaded level has no clock waiting");
        // The save has already dropped the kept level, so the reload has nothing to discard and no
        // reason to tell the player of a fresh start.
        Assert.DoesNotContain(RVNotice.LevelFresh, RVNotice.SP.Shown);
        // Shut, though it was Open when the level was kept: the old progress was not brought back.
        Assert.Equal("Shut", driver.Find("Stage1/Drawer")!.GetComponent<StateMachine>()!.CurrentStateName);
        overlay.Press(EditorKey.Toggle);
        Assert.False(overlay.Open);

        // The Rug is fetched while it still shows and held on to, so the wait below reads its
        // state directly instead of finding it again.
        SceneObject rug = driver.Find("Stage1/Rug")!;
        driver.Frames(10);
        driver.Tap("clock_face");
        driver.Until(() => !rug.ActiveSelf, 60, "the tap on the clock did not hide the rug");
        Assert.Equal("Stopped", driver.Find("clock_face")!.GetComponent<StateMachine>()!.CurrentStateName);
    }

    /// <summary>Gives <paramref name="key"/>, types <paramref name="typed"/> into the list or name it asks for, and takes it.</summary>
    private static void Choose(EditorOverlay overlay, EditorKey key, string typed)
    {
        overlay.Press(key);
        overlay.Type(typed);
        overlay.Press(EditorKey.Confirm);
        // A report with this text after Confirm counts as a choice not made; the whole report
        // becomes the failure message.
        Assert.False(overlay.Report.Contains("holds \"", StringComparison.Ordinal), overlay.Report);
    }

    /// <summary>Chooses the field <paramref name="label"/> and edits it to <paramref name="wanted"/>: typed into its list, or moved on choice by choice.</summary>
    private static void EditField(EditorOverlay overlay, string label, string wanted, string? typed)
    {
        // Moves down the fields until the label is the selected one. The limit of 60 turns a wrong
        // label into a failure at the check below instead of an endless loop.
        for (int i = 0; i < 60 && !overlay.Report.Contains("> " + label + " = ", StringComparison.Ordinal); i++)
        {
            overlay.Press(EditorKey.NextField);
        }

        Assert.Contains("> " + label + " = ", overlay.Report, StringComparison.Ordinal);
        // The line end after the value makes it match whole, so a longer value that merely starts
        // with the wanted one does not count. A field that already has the value is left alone.
        for (int i = 0; i < 60 && !overlay.Report.Contains($"> {label} = {wanted}\n", StringComparison.Ordinal); i++)
        {
            overlay.Press(EditorKey.EditField);
            // Without typed text the key press itself moves to the next choice; with it, the press
            // opens a list that the text and Confirm answer.
            if (typed is not null)
            {
                overlay.Type(typed);
                overlay.Press(EditorKey.Confirm);
            }
        }

        Assert.Contains($"> {label} = {wanted}\n", overlay.Report, StringComparison.Ordinal);
    }
}
