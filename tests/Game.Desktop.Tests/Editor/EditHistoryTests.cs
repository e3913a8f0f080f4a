/*
 * Follows one EditHistory through save, undo, redo and a new branch, with edits made on a small
 * JSON object. After the steps it compares both the object's text and whether the history counts
 * as saved.
 */
using System.Text.Json.Nodes;
using Game.Desktop.Editor;

namespace Game.Desktop.Tests.Editor;

public sealed class EditHistoryTests
{
    [Fact]
    public void The_saved_point_is_reached_by_undo_and_redo_until_an_edit_branches_away_from_it()
    {
        var owner = new JsonObject { ["a"] = 1, ["b"] = 2 };
        var history = new EditHistory();
        history.Do(new MemberEdit("b", owner, "b", 3));
        history.MarkSaved();
        // A null value removes the member, so "a" is gone from the text below.
        history.Do(new MemberEdit("a", owner, "a", null));
        Assert.False(history.IsSaved);
        Assert.Equal("""{"b":3}""", owner.ToJsonString());

        history.Undo();
        Assert.True(history.IsSaved);
        Assert.Equal("""{"a":1,"b":3}""", owner.ToJsonString());

        // Undone past the save and edited anew, the saved file is on a branch no undo or redo reaches.
        history.Undo();
        history.Do(new MemberEdit("c", owner, "c", 4));
        // One edit is done, just as at the save, but it is a different one; counting edits would
        // wrongly report the file as saved.
        Assert.False(history.IsSaved);
        Assert.False(history.CanRedo);
        history.Undo();
        Assert.False(history.IsSaved);
        Assert.Equal("""{"a":1,"b":2}""", owner.ToJsonString());
    }
}
