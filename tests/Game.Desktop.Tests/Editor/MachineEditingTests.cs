/*
 * Checks the editor's changes to state machines against the JSON of the shipped Level1 scene. Most
 * tests take an editor from Study, which reads the scene into memory, pick nodes by position in
 * the Painting object's components and states, and compare the document's written text before and
 * after an edit. The save test instead works on a temporary copy of the content, because there the
 * file on disk is part of what is checked. Reordering the Painting's components or states in
 * Level1 breaks these tests though the editor is unchanged.
 */
using System.Text.Json.Nodes;
using Engine.Content;
using Game.Desktop.Checking;
using Game.Desktop.Editor;
using Game.Tests.Support;

namespace Game.Desktop.Tests.Editor;

public sealed class MachineEditingTests
{
    /// <summary>
    /// Null if no walkthroughs folder is found; the save test hands it to SceneSaver as it is.
    /// </summary>
    private static readonly string? s_walkthroughs = GameContentCheck.FindWalkthroughs(GameProcess.ContentFolder);

    /// <summary>
    /// These words are matched by the switch in the test below, whose default arm serves "refer to
    /// an object". A kind added here without an arm of its own would silently run as that one.
    /// </summary>
    public static TheoryData<string> EditKinds =>
    [
        "add a component", "remove a component", "add a state", "rename a state", "delete a state", "start in another state",
        "add a transition", "remove the last transition", "add an action", "remove an action", "move an action", "refer to an object",
    ];

    [Theory]
    [MemberData(nameof(EditKinds))]
    public void Each_kind_of_machine_edit_is_one_step_undone_to_the_file_as_it_was_and_redone_to_the_same_bytes(string kind)
    {
        SceneEditor editor = Study();
        JsonObject painting = editor.Document.FindByPath("Stage1/Painting")!;
        // Position 3 holds the state machine, with Hanging as its first state and Wobble as its
        // second; the casts fail if the shipped scene puts something else there.
        var machine = (JsonObject)painting["components"]![3]!;
        (JsonObject hanging, JsonObject wobble) = ((JsonObject)machine["states"]![0]!, (JsonObject)machine["states"]![1]!);
        editor.Select(painting);
        if (kind == "refer to an object")
        {
            // SetReference needs an action with a target to set. It is added before the text and
            // the step count are taken, so it belongs to the starting point and not to the edit
            // measured.
            editor.AddAction(wobble, "ActivateObjectAction", 0);
        }

        string before = editor.Document.Write();
        int steps = editor.History.Done.Count;
        // The arms only build delegates; nothing changes until edit() runs, after the text before
        // has been taken. Node lookups inside them also wait until then, so actions[0] in the last
        // arm is the ActivateObjectAction put in above.
        Action edit = kind switch
        {
            "add a component" => () => editor.AddComponent("BoxCollider2D"),
            "remove a component" => () => editor.RemoveComponent((JsonObject)painting["components"]![2]!),
            "add a state" => () => editor.AddState(machine, "Fallen"),
            "rename a state" => () => editor.RenameState(machine, wobble, "Swinging"),
            "delete a state" => () => editor.DeleteState(machine, wobble),
            "start in another state" => () => editor.SetStartState(machine, "Wobble"),
            "add a transition" => () => editor.SetTransition(wobble, "TOUCH", "Hanging"),
            "remove the last transition" => () => editor.RemoveTransition(hanging, "TOUCH"),
            "add an action" => () => editor.AddAction(hanging, "WaitAction", 0),
            "remove an action" => () => editor.RemoveAction(hanging, (JsonObject)hanging["actions"]![0]!),
            "move an action" => () => editor.MoveAction(wobble, (JsonObject)wobble["actions"]![1]!, 0),
            _ => () => editor.SetReference((JsonObject)wobble["actions"]![0]!, "target", editor.Document.FindByPath("Stage1/Rug")!),
        };

        edit();
        string after = editor.Document.Write();
        // Without this, an edit that did nothing would pass the undo comparison below.
        Assert.NotEqual(before, after);
        // One edit must be one undo step, even where it touches several places, as a rename does
        // with the state, its transitions and the start state.
        Assert.Equal(steps + 1, editor.History.Done.Count);
        Assert.True(editor.Undo());
        Assert.Equal(before, editor.Document.Write());
        Assert.True(editor.Redo());
        Assert.Equal(after, editor.Document.Write());
    }

    [Fact]
    public void What_the_edits_write_reads_as_the_level_maker_meant()
    {
        SceneEditor editor = Study();
        JsonObject painting = editor.Document.FindByPath("Stage1/Painting")!;
        var machine = (JsonObject)painting["components"]![3]!;
        (JsonObject hanging, JsonObject wobble) = ((JsonObject)machine["states"]![0]!, (JsonObject)machine["states"]![1]!);
        // AddComponent works on the selected object, here the Rug, while the state edits below are
        // told which machine or state to change. That lets one test edit two objects without
        // selecting again.
        editor.Select(editor.Document.FindByPath("Stage1/Rug"));

        // A machine comes with a state to start in, under a name no other machine has.
        JsonObject added = editor.AddComponent("StateMachine");
        Assert.Equal("""{"type":"StateMachine","name":"RugFsm","states":[{"name":"Idle"}]}""", added.ToJsonString());

        // A rename follows into the transitions and the start state that name the state, and nowhere else.
        editor.SetStartState(machine, "Wobble");
        editor.RenameState(machine, wobble, "Swinging");
        // Hanging's TOUCH led to Wobble, so it now has to read Swinging.
        Assert.Equal("""{"TOUCH":"Swinging"}""", hanging["transitions"]!.ToJsonString());
        Assert.Equal("Swinging", machine["startState"]!.GetValue<string>());
        // This action's stateName holds the same word but does not name a state of this machine. A
        // rename that replaced the text wherever it stood would fail here.
        Assert.Equal("Wobble", wobble["actions"]![1]!["stateName"]!.GetValue<string>());

        // Starting in the first state is what the reader assumes: the file says nothing.
        editor.SetStartState(machine, "Hanging");
        Assert.False(machine.ContainsKey("startState"));

        // An action is put where it is asked for; the first state's actions and its list come and go together.
        editor.AddAction(wobble, "WaitAction", 1);
        // Index 1 of a two-action list is between the two: the old second action moves to the
        // third place.
        Assert.Equal(["RVAchievement", "WaitAction", "RVAnimatorPlay"], wobble["actions"]!.AsArray().Select(a => a!["type"]!.GetValue<string>()));
        JsonObject first = editor.AddAction(added["states"]![0]!.AsObject(), "LogAction", 0);
        Assert.Equal("""{"name":"Idle","actions":[{"type":"LogAction"}]}""", added["states"]![0]!.ToJsonString());
        editor.RemoveAction(added["states"]![0]!.AsObject(), first);
        Assert.Equal("""{"name":"Idle"}""", added["states"]![0]!.ToJsonString());

        // An object referred to is given the next id the file has free, first among its members: past the
        // components' ids too, since a reference may name a component.
        ((JsonObject)painting["components"]![0]!)["id"] = 30;
        JsonObject show = editor.AddAction(hanging, "ActivateObjectAction", 0);
        editor.SetReference(show, "target", editor.Document.FindByPath("Stage1/Window")!);
        // The id 30 was set on a sprite component, not on an object, so the Window gets 30 + 1 =
        // 31. The action stores that number and not the path.
        Assert.Equal("""{"type":"ActivateObjectAction","target":{"ref":31}}""", show.ToJsonString());
        Assert.StartsWith("""{"id":31,"name":"Window",""", editor.Document.FindByPath("Stage1/Window")!.ToJsonString(), StringComparison.Ordinal);
        // The field list turns the stored number back into a path, which is what a level maker
        // sees and picks.
        Assert.Contains(FieldCatalog.FieldsOf(painting, editor.Document, new ContentChoices(GameProcess.ContentFolder)),
            f => f is { Key: "target", Kind: FieldKind.Reference, Value: "Stage1/Window" });
    }

    [Theory]
    [InlineData("a component of no such kind")]
    [InlineData("a state action as a component")]
    [InlineData("a component as a state action")]
    [InlineData("a state of a name taken")]
    [InlineData("a rename to a name taken")]
    [InlineData("a start state the machine lacks")]
    [InlineData("a transition the state lacks")]
    public void An_edit_that_cannot_be_is_refused_and_the_file_left_as_it_was(string refused)
    {
        // A fresh editor has no steps done, which is what lets the test end by asking for an empty
        // history.
        SceneEditor editor = Study();
        JsonObject painting = editor.Document.FindByPath("Stage1/Painting")!;
        var machine = (JsonObject)painting["components"]![3]!;
        var wobble = (JsonObject)machine["states"]![1]!;
        editor.Select(painting);
        string before = editor.Document.Write();

        // Wobble has no TOUCH transition, so the default arm, "a transition the state lacks", has
        // nothing to remove. The other arms use a wrong type name, a name already taken or a state
        // that does not exist.
        Action edit = refused switch
        {
            "a component of no such kind" => () => editor.AddComponent("Wobbler"),
            "a state action as a component" => () => editor.AddComponent("WaitAction"),
            "a component as a state action" => () => editor.AddAction(wobble, "SpriteRenderer", 0),
            "a state of a name taken" => () => editor.AddState(machine, "Hanging"),
            "a rename to a name taken" => () => editor.RenameState(machine, wobble, "Hanging"),
            "a start state the machine lacks" => () => editor.SetStartState(machine, "Fallen"),
            _ => () => editor.RemoveTransition(wobble, "TOUCH"),
        };

        // The exception alone is not enough: the refusal must come before a step is recorded or a
        // node changed, hence the two checks after it.
        Assert.Throws<InvalidOperationException>(edit);
        Assert.Empty(editor.History.Done);
        Assert.Equal(before, editor.Document.Write());
    }

    [Fact]
    public void A_save_with_a_transition_to_a_deleted_state_is_refused_naming_it_and_passes_once_undone()
    {
        using TempFolder content = TempFolder.CopyOfContent();
        // Saving writes the scene file, so the saver is pointed at the temporary copy and not at
        // the content the other tests read.
        var saver = new SceneSaver(content.Path, "Level1", s_walkthroughs);
        string original = File.ReadAllText(saver.SceneFile);
        var editor = new SceneEditor(saver.Open(new ContentReport())!);
        JsonObject drawer = editor.Document.FindByPath("Stage1/Drawer")!;
        editor.Select(drawer);
        // The machine is looked up by type here; Single throws if the Drawer has none or more than
        // one.
        var machine = (JsonObject)((JsonArray)drawer["components"]!).Single(c => c!["type"]!.GetValue<string>() == "StateMachine")!;
        JsonObject stuck = editor.AddState(machine, "Stuck");
        editor.SetTransition(SceneEditor.StatesOf(machine)[0], "KICK", "Stuck");
        // The first save succeeds and puts Stuck and the KICK transition in the file, so the file
        // now differs from the original.
        Assert.True(saver.Save(editor.Document).Saved);

        // Deleting a state leaves transitions to it in place: KICK still leads to Stuck, and the
        // save has to catch that.
        editor.DeleteState(machine, stuck);
        SaveOutcome refused = saver.Save(editor.Document);

        Assert.False(refused.Saved);
        Assert.Contains(refused.Faults, f => f.Message.Contains("'Stuck'", StringComparison.Ordinal));
        // The file still holds the first save. A refused save neither writes the new text nor goes
        // back to an older one.
        Assert.NotEqual(original, File.ReadAllText(saver.SceneFile));
        // Three undos for three edits, newest first: the deletion, the transition and the added
        // state.
        editor.Undo();
        editor.Undo();
        editor.Undo();
        Assert.True(saver.Save(editor.Document).Saved);
        Assert.Equal(original, File.ReadAllText(saver.SceneFile));
    }

    /// <summary>
    /// Opens Level1 without a SceneSaver, so edits stay in memory, and gives a new editor on each
    /// call, so one test's edits cannot reach another.
    /// </summary>
    private static SceneEditor Study()
    {
        GameModule.Register();
        string file = Path.Combine(GameProcess.ContentFolder, "Scenes", "Level1.json");
        return new SceneEditor(SceneDocument.Parse(File.ReadAllText(file), "content/Scenes/Level1.json", new ContentReport())!);
    }
}
