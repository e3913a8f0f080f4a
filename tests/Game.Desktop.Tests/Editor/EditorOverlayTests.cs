/*
 * Drives the level editor over a running headless game as a level maker would, with pointer, keys
 * and typed text. Each test boots the game, opens Level1, installs the EditorOverlay and toggles
 * it open; edits then show in the live scene, in the overlay's report and, once saved, in the
 * level's JSON file. The first test goes through picking, editing and saving, the second through
 * adding, duplicating and undoing.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Game.Desktop.Checking;
using Game.Desktop.Editor;
using Game.Desktop.Scripting;
using Game.Level;
using Game.Tests.Bootstrap;
using Game.Tests.Level;

namespace Game.Desktop.Tests.Editor;

public sealed class EditorOverlayTests
{
    [Fact]
    public void A_level_maker_picks_drags_resizes_edits_undoes_redoes_and_saves_over_the_running_level() =>
        BootedGame.Run<EditorOverlayTests>(nameof(EditTheStudy));

    /// <summary>
    /// The steps build on one another: the selection, the three edits and the saved text carry over
    /// from one block to the next.
    /// </summary>
    private static void EditTheStudy()
    {
        HeadlessHost host = BootedGame.Boot();
        LevelSceneTests.SkipGuide();
        LevelManager.SP.CreateLevel("1");
        var driver = new PlayerDriver(host);
        driver.WaitForScene("Level1");
        string file = Path.Combine(BootedGame.ContentPath, "Scenes", "Level1.json");
        // Read before the first edit, because the save below writes over this file.
        string original = File.ReadAllText(file);
        EditorOverlay overlay = EditorOverlay.Install(host.Runtime, GameContentCheck.FindWalkthroughs(BootedGame.ContentPath), keyboardPlay: null);
        overlay.Press(EditorKey.Toggle);
        Assert.True(overlay.Open);
        // The game's time stands still while the editor is open; the last assertion sees it run
        // again after closing.
        Assert.Equal(0f, host.Runtime.Clock.TimeScale);

        // A click picks the painting, the topmost thing drawn there; Tab goes on to the room behind it, and back.
        SceneObject painting = driver.Find("Stage1/Painting")!;
        Vector2 onPainting = driver.PointOf(painting) + new Vector2(40, 20);
        driver.Tap(onPainting);
        // Places count from zero in the document: the fourth child of the fifth root.
        Assert.Equal("objects[4].children[3]", overlay.Editor!.SelectedPlace);
        Assert.Contains("Stage1/Painting  at objects[4].children[3]", overlay.Report, StringComparison.Ordinal);
        Assert.Contains("components: SpriteRenderer, BoxCollider2D, AnimationPlayer, StateMachine", overlay.Report, StringComparison.Ordinal);
        Assert.Contains("machine PaintingFsm: Hanging of Hanging, Wobble", overlay.Report, StringComparison.Ordinal);
        overlay.Press(EditorKey.CycleUnderPointer);
        Assert.Equal("Backdrop", Engine.Content.SceneDocument.NameOf(overlay.Editor.Selected!));
        overlay.Press(EditorKey.CycleUnderPointer);
        Assert.Equal("Painting", Engine.Content.SceneDocument.NameOf(overlay.Editor.Selected!));

        // Dragged half a unit right and a fifth down; the running room shows it there.
        float unit = host.Runtime.Scenes.FindWithTag("MainCamera")!.GetComponent<Camera>()!.PixelsPerWorldUnit;
        // Drags are in screen pixels, so world units are multiplied by the camera's scale. The
        // painting goes from (-1.9, 3.2) to (-1.4, 3.0); rounding to three places absorbs what the
        // conversion leaves over.
        driver.Drag(onPainting, onPainting + (new Vector2(0.5f, -0.2f) * unit));
        SceneObject moved = driver.Find("Stage1/Painting")!;
        Assert.Equal(new Vector2(-1.4f, 3.0f), new Vector2(MathF.Round(moved.Transform.Position.X, 3), MathF.Round(moved.Transform.Position.Y, 3)));

        // The collider's upper right handle dragged out: that corner moves, the opposite one stays.
        Vector2 corner = driver.PointOf(moved) + (new Vector2(0.9f, 0.75f) * unit);
        driver.Drag(corner, corner + (new Vector2(0.2f, 0.1f) * unit));

        // The sprite's drawing order, typed into the panel.
        EditableField[] fields = [.. FieldCatalog.FieldsOf(overlay.Editor.Selected!, overlay.Editor.Document, new ContentChoices(BootedGame.ContentPath))];
        // The panel is walked with NextField from its first field, so the index in the catalogue's
        // list is also the number of presses.
        int order = Array.FindIndex(fields, f => f.Section == "SpriteRenderer" && f.Key == "sortingOrder");
        for (int i = 0; i < order; i++)
        {
            overlay.Press(EditorKey.NextField);
        }

        Assert.Contains("> SpriteRenderer.sortingOrder = 3", overlay.Report, StringComparison.Ordinal);
        overlay.Press(EditorKey.EditField);
        // One press is enough, since the old value "3" is a single character.
        overlay.Press(EditorKey.Erase);
        overlay.Type("5");
        overlay.Press(EditorKey.Confirm);
        Assert.Contains("> SpriteRenderer.sortingOrder = 5", overlay.Report, StringComparison.Ordinal);

        overlay.Press(EditorKey.Undo);
        Assert.Contains("> SpriteRenderer.sortingOrder = 3", overlay.Report, StringComparison.Ordinal);
        overlay.Press(EditorKey.Redo);
        // The move, the resize and the drawing order; an undo followed by a redo leaves the count
        // as it was.
        Assert.Equal(3, overlay.Editor.History.Done.Count);
        overlay.Press(EditorKey.Save);
        Assert.Contains("Saved; the content check finds nothing wrong.", overlay.Report, StringComparison.Ordinal);

        // Made from the original text by replacing just the three edited pieces, so a save that
        // reformats or reorders anything else fails. Replace does nothing when a piece is not
        // found, so these strings must follow changes to Level1.json.
        string expected = original
            .Replace("""{ "name": "Painting", "position": [-1.9, 3.2, 0],""", """{ "name": "Painting", "position": [-1.4, 3, 0],""", StringComparison.Ordinal)
            .Replace("""{ "type": "SpriteRenderer", "sprite": "Atlas/Rooms#painting", "sortingOrder": 3 },""",
                """{ "type": "SpriteRenderer", "sprite": "Atlas/Rooms#painting", "sortingOrder": 5 },""", StringComparison.Ordinal)
            .Replace("""{ "type": "BoxCollider2D", "size": [1.8, 1.5] },""", """{ "type": "BoxCollider2D", "size": [2, 1.6], "offset": [0.1, 0.05] },""", StringComparison.Ordinal);
        Assert.Equal(expected, File.ReadAllText(file));

        // Without the door, the key has nothing to open: the save is refused, naming the fault.
        Assert.True(overlay.Editor.SelectPath("Stage1/Door"));
        overlay.Press(EditorKey.Delete);
        host.Step();
        Assert.Null(driver.Find("Stage1/Door"));
        overlay.Press(EditorKey.Save);
        Assert.Contains("Not saved: the edit breaks the level.", overlay.Report, StringComparison.Ordinal);
        // Searched only from the refusal onwards, because the name could also stand earlier in the
        // report.
        Assert.Contains("Door", overlay.Report[overlay.Report.IndexOf("Not saved", StringComparison.Ordinal)..], StringComparison.Ordinal);
        // The refused save has left the file as the good save wrote it.
        Assert.Equal(expected, File.ReadAllText(file));

        // The deleted door is not saved: the first F4 says so, the second closes.
        overlay.Press(EditorKey.Toggle);
        Assert.True(overlay.Open);
        Assert.Contains("Not saved: F4 again closes", overlay.Report, StringComparison.Ordinal);
        overlay.Press(EditorKey.Toggle);
        Assert.False(overlay.Open);
        Assert.Equal(1f, host.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void Objects_added_duplicated_and_undone_come_and_go_in_the_running_level() =>
        BootedGame.Run<EditorOverlayTests>(nameof(AddAndTakeBack));

    /// <summary>
    /// Nothing is saved here, and the overlay is installed without walkthroughs.
    /// </summary>
    private static void AddAndTakeBack()
    {
        HeadlessHost host = BootedGame.Boot();
        LevelSceneTests.SkipGuide();
        LevelManager.SP.CreateLevel("1");
        var driver = new PlayerDriver(host);
        driver.WaitForScene("Level1");
        EditorOverlay overlay = EditorOverlay.Install(host.Runtime, walkthroughs: null, keyboardPlay: null);
        overlay.Press(EditorKey.Toggle);

        // With nothing picked, a sprite added goes to the end of the scene, a root of its own.
        overlay.Press(EditorKey.AddSprite);
        // The typed sprite name also becomes the new object's name, by which it is found below.
        overlay.Type("clock_face");
        overlay.Press(EditorKey.Confirm);
        host.Step();
        SceneObject clock = Assert.Single(host.Runtime.Scenes.ActiveScene.RootObjects, o => o.Name == "clock_face");
        Assert.Equal("clock_face", clock.GetComponent<SpriteRenderer>()!.Sprite?.Name);

        // A duplicate stands just after its original, among its siblings.
        Assert.True(overlay.Editor!.SelectPath("Stage1/Painting"));
        overlay.Press(EditorKey.Duplicate);
        host.Step();
        SceneObject painting = driver.Find("Stage1/Painting")!;
        Assert.Equal("Painting 2", painting.Parent!.GetChild(painting.SiblingIndex + 1).Name);

        // Undo takes the newest edit first: the duplicate, then the clock.
        overlay.Press(EditorKey.Undo);
        overlay.Press(EditorKey.Undo);
        host.Step();
        Assert.Null(driver.Find("Stage1/Painting 2"));
        Assert.DoesNotContain(host.Runtime.Scenes.ActiveScene.RootObjects, o => o.Name == "clock_face");

        overlay.Press(EditorKey.Redo);
        host.Step();
        // A single redo brings back the older edit, the clock. Destroyed objects are left out of
        // the count, so the one taken away by the undo cannot be mistaken for it.
        Assert.Single(host.Runtime.Scenes.ActiveScene.RootObjects, o => o.Name == "clock_face" && !o.IsDestroyed);
    }
}
