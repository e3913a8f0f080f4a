/*
 * Checks edits to scene objects, such as moving, resizing, adding, copying and deleting, by the
 * text they leave in the scene file. Three tests open Level1 through a SceneSaver on a temporary
 * copy, edit it with a SceneEditor and compare against the original text; the last uses a tiny
 * scene of its own. Undo is held to the strictest measure: it must give back the original text
 * exactly.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Engine.Content;
using Game.Desktop.Checking;
using Game.Desktop.Editor;
using Game.Tests.Support;

namespace Game.Desktop.Tests.Editor;

public sealed class SceneEditingTests
{
    private static readonly string? s_walkthroughs = GameContentCheck.FindWalkthroughs(GameProcess.ContentFolder);

    [Fact]
    public void Drag_collider_and_field_edits_undone_and_redone_save_exactly_those_edits_in_the_canonical_layout()
    {
        using TempFolder content = TempFolder.CopyOfContent();
        var saver = new SceneSaver(content.Path, "Level1", s_walkthroughs);
        string original = File.ReadAllText(saver.SceneFile);
        SceneEditor editor = new(saver.Open(new ContentReport())!);

        Assert.True(editor.SelectPath("Stage1/Painting"));
        // The place gives the position in the file: the fourth child of the fifth top-level
        // object.
        Assert.Equal("objects[4].children[3]", editor.SelectedPlace);
        // Moves between BeginGesture and EndGesture become one undo step, as a drag should; the
        // point in the middle is not kept.
        editor.BeginGesture();
        editor.MoveTo(new Vector2(-1.5f, 3.0f));
        editor.MoveTo(new Vector2(-1.2f, 2.9f));
        editor.EndGesture();
        // A pixel is 0.01 units, so x goes from the drag's -1.2 to the -1.19 expected in the file.
        editor.MoveBy(new Vector2(SceneEditor.Pixel, 0));
        // The offset comes first and the size second, though the file writes the size first.
        editor.SetCollider(new Vector2(0.1f, 0), new Vector2(2f, 1.6f));
        JsonObject sprite = (JsonObject)editor.Selected!["components"]![0]!;
        editor.SetField(sprite, "sortingOrder", 4);

        // Four steps: the drag, the nudge, the collider and the sorting order.
        Assert.Equal(4, editor.History.Done.Count);
        Assert.True(editor.Undo());
        Assert.True(editor.Undo());
        Assert.True(editor.Redo());
        Assert.True(editor.Redo());
        // Both undone steps are back, so there is nothing more to redo.
        Assert.False(editor.Redo());

        SaveOutcome outcome = saver.Save(editor.Document);
        Assert.True(outcome.Saved, string.Join("\n", outcome.Faults));
        Assert.Empty(outcome.Faults);
        // The expected file is the original with three lines changed, so a change anywhere else in
        // the file fails too.
        string expected = original
            .Replace("""{ "name": "Painting", "position": [-1.9, 3.2, 0],""", """{ "name": "Painting", "position": [-1.19, 2.9, 0],""", StringComparison.Ordinal)
            .Replace("""{ "type": "SpriteRenderer", "sprite": "Atlas/Rooms#painting", "sortingOrder": 3 },""",
                """{ "type": "SpriteRenderer", "sprite": "Atlas/Rooms#painting", "sortingOrder": 4 },""", StringComparison.Ordinal)
            .Replace("""{ "type": "BoxCollider2D", "size": [1.8, 1.5] },""", """{ "type": "BoxCollider2D", "size": [2, 1.6], "offset": [0.1, 0] },""", StringComparison.Ordinal);
        Assert.NotEqual(original, expected);
        Assert.Equal(expected, File.ReadAllText(saver.SceneFile));

        // Undoing every edit, the drag as one, gives back the file as it was.
        while (editor.Undo())
        {
        }

        Assert.Equal(original, editor.Document.Write());
    }

    [Fact]
    public void Added_duplicated_and_deleted_objects_undo_to_the_file_as_it_was()
    {
        using TempFolder content = TempFolder.CopyOfContent();
        var saver = new SceneSaver(content.Path, "Level1", s_walkthroughs);
        string original = File.ReadAllText(saver.SceneFile);
        SceneEditor editor = new(saver.Open(new ContentReport())!);

        editor.SelectPath("Stage1/Door");
        JsonObject copy = editor.Duplicate();
        Assert.Equal("Door 2", copy["name"]!.GetValue<string>());
        // The copy carries no id, since a second object with the same one would make references to
        // it unclear.
        Assert.DoesNotContain("\"id\"", copy.ToJsonString(), StringComparison.Ordinal);
        // With nothing selected, the new sprite goes to the end of the top-level objects and not
        // in beside the Door.
        editor.Select(null);
        JsonObject added = editor.AddSprite("Atlas/Rooms#clock", new Vector2(0.5f, 1));
        Assert.StartsWith("""{"name":"clock","position":[0.5,1],"components":[{"type":"SpriteRenderer","sprite":"Atlas/Rooms#clock","sortingOrder":""",
            added.ToJsonString(), StringComparison.Ordinal);
        Assert.Same(added, editor.Document.Objects[^1]);
        editor.SelectPath("Stage1/Rug");
        editor.Delete();
        Assert.Null(editor.Document.FindByPath("Stage1/Rug"));

        editor.Undo();
        editor.Undo();
        // The deletion and the added sprite are undone, which also brings back the selection from
        // before the sprite: none.
        Assert.Null(editor.Selected);
        editor.Undo();
        Assert.Equal(original, editor.Document.Write());
        // Undoing back to the state that was opened counts as saved, though steps were taken
        // since.
        Assert.True(editor.History.IsSaved);
    }

    [Fact]
    public void A_save_that_leaves_a_transition_without_its_state_is_refused_with_the_fault_and_the_file_kept()
    {
        using TempFolder content = TempFolder.CopyOfContent();
        var saver = new SceneSaver(content.Path, "Level1", s_walkthroughs);
        string original = File.ReadAllText(saver.SceneFile);
        SceneEditor editor = new(saver.Open(new ContentReport())!);
        editor.SelectPath("Stage1/Painting");
        var machine = (JsonObject)editor.Selected!["components"]![3]!;
        var wobble = (JsonObject)machine["states"]![1]!;

        // SetField changes just the name, unlike RenameState, so transitions still lead to Wobble.
        // The fault therefore names the old state.
        editor.SetField(wobble, "name", "Wobbling");
        SaveOutcome refused = saver.Save(editor.Document);

        Assert.False(refused.Saved);
        Assert.Contains(refused.Faults, f => f.File == "content/Scenes/Level1.json" && f.Message.Contains("'Wobble'", StringComparison.Ordinal));
        Assert.Equal(original, File.ReadAllText(saver.SceneFile));

        editor.Undo();
        Assert.True(saver.Save(editor.Document).Saved);
        Assert.Equal(original, File.ReadAllText(saver.SceneFile));
    }

    /// <summary>
    /// The third case shows the rounding: 1.23456 + 0.01 = 1.24456, written to four decimals as
    /// 1.2446. The second shows that float noise stays out of the file: -0.3 + 0.01 is written as
    /// -0.29.
    /// </summary>
    [Theory]
    [InlineData(2f, 3f, "[2.01,3]")]
    [InlineData(-0.3f, 0.1f, "[-0.29,0.1]")]
    [InlineData(1.23456f, 0f, "[1.2446,0]")]
    public void A_moved_object_moves_on_from_where_it_was_put_by_a_pixel(float x, float y, string written)
    {
        // The object has no position yet, so the first move has to create it, with two numbers and
        // no depth.
        var document = SceneDocument.Parse("""{ "objects": [ { "name": "Clock" } ] }""", "test.json", new ContentReport())!;
        var editor = new SceneEditor(document);
        editor.SelectPath("Clock");

        editor.MoveTo(new Vector2(x, y));
        editor.MoveBy(new Vector2(SceneEditor.Pixel, 0));

        Assert.Equal(written, editor.Selected!["position"]!.ToJsonString());
        // Outside a gesture the two moves stay two steps.
        Assert.Equal(2, editor.History.Done.Count);
    }
}
