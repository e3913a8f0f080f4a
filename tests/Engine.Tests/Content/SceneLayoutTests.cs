using System.Text.Json;
using Engine.Content;

namespace Engine.Tests.Content;

public sealed class SceneLayoutTests
{
    /// <summary>A scene file as someone might write it, and the one way the layout writes it.</summary>
    public static TheoryData<string, string> Layouts => new()
    {
        // Fields the object reader assumes are dropped from a plain object, but kept where they mean something:
        // on a template's instance they override the template, a negative zero keeps its sign, two scale
        // numbers give a flat scale, and a position beside a rect is a fault the reader must still see.
        {
            """
            {"objects":[{"name":"A","active":true,"hidden":false,"tag":"Untagged","position":[0,0,0],"rotation":0,"scale":[1,1,1],"components":[],"children":[]},
            {"template":"Door","active":true,"position":[0,0]},
            {"name":"B","position":[-0.0,0],"scale":[1,1],"rect":{},"children":[{"name":"C","position":[0,0],"rect":{"anchorMin":[0,0]}}]}]}
            """,
            """
            {
              "objects": [
                { "name": "A" },
                { "template": "Door", "active": true, "position": [0, 0] },
                { "name": "B", "position": [-0.0, 0], "scale": [1, 1], "rect": {}, "children": [ { "name": "C", "position": [0, 0], "rect": { "anchorMin": [0, 0] } } ] }
              ]
            }

            """
        },
        // A component's fields are its class's business: they stay, whatever their value.
        {
            """{ "objects": [ { "name": "A", "components": [ { "type": "SpriteRenderer", "sortingOrder": 0, "active": true } ] } ] }""",
            """
            {
              "objects": [
                { "name": "A", "components": [ { "type": "SpriteRenderer", "sortingOrder": 0, "active": true } ] }
              ]
            }

            """
        },
        // Comments and trailing commas are read and dropped; what is too long for a line keeps its plain
        // fields first, then a field a line, and a long list of numbers fills its lines.
        {
            """
            { "objects": [ // the room
              { "name": "Drawer", "position": [1.2, -0.5, 0], "components": [ { "type": "StateMachine", "name": "DrawerFsm", "states": [
                { "name": "Closed", "actions": [ { "type": "RVClickEvent", "Event": "OPEN" } ], "transitions": { "OPEN": "Open" } },
                { "name": "Open", "actions": [ { "type": "RVPickUpItem", "ItemID": 3, "PickUpEvent": "TAKEN", "IsExecute": false } ], "transitions": { "TAKEN": "Empty" } }, ] } ] },
              { "name": "Path", "components": [ { "type": "PolygonCollider2D", "points": [0.125, 0.25, 0.375, 0.5, 0.625, 0.75, 0.875, 1.125, 1.25, 1.375, 1.5, 1.625, 1.75, 1.875, 2.125, 2.25, 2.375, 2.5, 2.625, 2.75, 2.875, 3.125, 3.25, 3.375, 3.5] } ] },
            ] }
            """,
            """
            {
              "objects": [
                { "name": "Drawer", "position": [1.2, -0.5, 0],
                  "components": [
                    { "type": "StateMachine", "name": "DrawerFsm",
                      "states": [
                        { "name": "Closed", "actions": [ { "type": "RVClickEvent", "Event": "OPEN" } ], "transitions": { "OPEN": "Open" } },
                        { "name": "Open",
                          "actions": [ { "type": "RVPickUpItem", "ItemID": 3, "PickUpEvent": "TAKEN", "IsExecute": false } ],
                          "transitions": { "TAKEN": "Empty" } } ] } ] },
                { "name": "Path",
                  "components": [
                    { "type": "PolygonCollider2D",
                      "points": [
                        0.125, 0.25, 0.375, 0.5, 0.625, 0.75, 0.875, 1.125, 1.25, 1.375, 1.5, 1.625, 1.75, 1.875, 2.125, 2.25, 2.375, 2.5, 2.625, 2.75, 2.875, 3.125, 3.25,
                        3.375, 3.5 ] } ] }
              ]
            }

            """
        },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_scene_file_is_written_one_way_and_that_way_is_kept(string written, string canonical)
    {
        string formatted = Format(written);

        Assert.Equal(canonical, formatted);
        Assert.Equal(formatted, Format(formatted));
        var report = new ContentReport();
        SceneLayout.Check(formatted, "content/Scenes/Room.json", report);
        Assert.True(report.IsClean, report.ToString());
    }

    [Fact]
    public void The_check_names_the_first_line_out_of_the_layout_and_leaves_other_files_and_malformed_text_to_others()
    {
        string scene = Format("""{ "objects": [ { "name": "A" }, { "name": "B" } ] }""");
        var report = new ContentReport();

        SceneLayout.Check(scene.Replace("{ \"name\": \"B\" }", "{\"name\": \"B\"}", StringComparison.Ordinal), "content/Scenes/Room.json", report);
        SceneLayout.Check("""[ { "ID": 1 } ]""", "content/Configs/Table.json", report);
        SceneLayout.Check("""{ "objects": [ """, "content/Scenes/Broken.json", report);

        Assert.Equal(
            ["content/Scenes/Room.json at line 4: not in the canonical layout (it should read `{ \"name\": \"B\" }`); run the game with --format"],
            report.Problems.Select(p => p.ToString()));
    }

    private static string Format(string text)
    {
        using JsonDocument document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        return SceneLayout.Format(document.RootElement);
    }
}
