/*
 * Checks the fields the editor's panel offers for objects of Level1, and which typed text it
 * accepts for them. Both tests take one shared document and its choices, ask FieldCatalog.FieldsOf
 * for an object's fields and pick one by section and key. The first looks at kind, value and
 * choices; the second passes text to FieldCatalog.Parse.
 */
using Engine.Content;
using Game.Desktop.Editor;
using Game.Tests.Support;

namespace Game.Desktop.Tests.Editor;

public sealed class FieldCatalogTests
{
    /// <summary>
    /// Parsed once, on first use, and shared by all the rows, so a test must not change the
    /// document. The game's module is registered before the level is parsed.
    /// </summary>
    private static readonly Lazy<(SceneDocument Document, ContentChoices Choices)> s_study = new(() =>
    {
        GameModule.Register();
        string file = Path.Combine(GameProcess.ContentFolder, "Scenes", "Level1.json");
        return (SceneDocument.Parse(File.ReadAllText(file), "content/Scenes/Level1.json", new ContentReport())!, new ContentChoices(GameProcess.ContentFolder));
    });

    /// <summary>
    /// A section is a component, a state with one of its actions, or a state's transitions: "Locked
    /// on" with KEY names the state that event leads to. A number such as AchievementID can offer
    /// choices too. Where the last value is null, the choices are not checked.
    /// </summary>
    [Theory]
    [InlineData("Stage1/Painting", "SpriteRenderer", "sprite", FieldKind.Choice, "Atlas/Rooms#painting", "Atlas/Rooms#door")]
    [InlineData("Stage1/Painting", "SpriteRenderer", "sortingOrder", FieldKind.Number, "3", null)]
    [InlineData("Stage1/Painting", "Hanging · RVClickEvent", "Event", FieldKind.Choice, "TOUCH", "FINISHED")]
    [InlineData("Stage1/Painting", "Wobble · RVAchievement", "AchievementID", FieldKind.Number, "2", "1")]
    [InlineData("Stage1/Door", "Unlock · RVAudioIDPlay", "audioID", FieldKind.Choice, "door", "drawer")]
    [InlineData("Stage1/Door", "Locked · RVItemDrop", "isDeleteItem", FieldKind.Flag, "false", "true")]
    [InlineData("Stage1/Door", "Escape · WaitAction", "seconds", FieldKind.Number, "0.4", null)]
    [InlineData("Stage1/Drawer/Key", "Lying · RVPickUpItem", "ItemID", FieldKind.Number, "1", "1")]
    [InlineData("Stage1/Drawer", "Shut · RVClickEvent", "Event", FieldKind.Choice, "PULL", "TOUCH")]
    [InlineData("Stage1/Door", "Locked on", "KEY", FieldKind.Choice, "Unlock", "Won")]
    public void A_field_is_offered_by_its_kind_with_its_value_and_what_it_may_name(string path, string section, string key, FieldKind kind, string value, string? offered)
    {
        (SceneDocument document, ContentChoices choices) = s_study.Value;
        // Exactly one field may match; a section and key that occur twice would leave it open
        // which one is edited.
        EditableField field = Assert.Single(FieldCatalog.FieldsOf(document.FindByPath(path)!, document, choices), f => f.Section == section && f.Key == key);

        Assert.Equal(kind, field.Kind);
        Assert.Equal(value, field.Value);
        if (offered is not null)
        {
            Assert.Contains(offered, field.Choices);
        }
    }

    /// <summary>
    /// Numbers take a point and not a comma, and NaN is refused. A choice must be among those
    /// offered: "Escape" is a state of the door, while "Hanging" belongs to the painting's machine
    /// and is turned down.
    /// </summary>
    [Theory]
    [InlineData("Escape · WaitAction", "seconds", "1.25", "1.25")]
    [InlineData("Escape · WaitAction", "seconds", "1,5", null)]
    [InlineData("Escape · WaitAction", "seconds", "NaN", null)]
    [InlineData("Locked · RVItemDrop", "isDeleteItem", "true", "true")]
    [InlineData("Locked · RVItemDrop", "isDeleteItem", "yes", null)]
    [InlineData("Unlock · RVAudioIDPlay", "audioID", "drawer", "\"drawer\"")]
    [InlineData("Unlock · RVAudioIDPlay", "audioID", "no such sound", null)]
    [InlineData("Locked on", "KEY", "Escape", "\"Escape\"")]
    [InlineData("Locked on", "KEY", "Hanging", null)]
    public void A_typed_value_is_taken_only_when_it_is_one_of_the_fields_kind(string section, string key, string typed, string? written)
    {
        (SceneDocument document, ContentChoices choices) = s_study.Value;
        EditableField field = FieldCatalog.FieldsOf(document.FindByPath("Stage1/Door")!, document, choices).Single(f => f.Section == section && f.Key == key);

        // Compared as JSON text, so an accepted name comes back in quotes and a number or flag
        // without them. A refusal is null.
        Assert.Equal(written, FieldCatalog.Parse(field, typed)?.ToJsonString());
    }
}
