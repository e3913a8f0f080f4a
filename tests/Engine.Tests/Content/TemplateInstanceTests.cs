/*
 * Checks how a scene entry that names an object template becomes live objects, and how a faulty
 * entry is reported. The constructor registers the probe component and writes an empty scene and a
 * Lamp template into temporary content. A test adds its own files, boots a headless host on them
 * and reads the root objects or the captured errors. xUnit makes a new instance per test, so the
 * files do not carry over, but the probe's list is static and has to be cleared.
 */
using System.Numerics;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Content;

[Collection(SharedEngineState.Name)]
public sealed class TemplateInstanceTests : IDisposable
{
    private readonly TempContent m_content = new();

    public TemplateInstanceTests()
    {
        // The Lamp JSON names this component by its type text, so it is registered before a boot
        // reads that file.
        ContentTypes.RegisterComponent<FieldProbe>();
        FieldProbe.SeenAtCreation.Clear();
        // The root has values a scene entry can override (name, position) and a tag the tests
        // leave alone. The probe's reference to id 2 means Bulb inside the same template.
        m_content.Scene("Empty", "").Write("Templates/Lamp.json", """
            { "objects": [ { "id": 1, "name": "Lamp", "position": [1, 1], "tag": "Light",
                "components": [ { "type": "FieldProbe", "label": "lamp", "target": { "ref": 2 } } ],
                "children": [ { "id": 2, "name": "Bulb" } ] } ] }
            """);
    }

    public void Dispose() => m_content.Dispose();

    [Fact]
    public void A_scene_entry_builds_the_template_with_its_own_settings_over_the_root_and_is_referred_to_by_its_id()
    {
        m_content.Scene("Room", """
            { "id": 5, "name": "Left", "template": "Templates/Lamp", "position": [-3, 2] },
            { "template": "Templates/Lamp", "active": false },
            { "name": "Switch", "components": [ { "type": "FieldProbe", "target": { "ref": 5 } } ] }
            """);
        var host = m_content.Boot("Room");
        using LogCapture log = Log.Capture();

        IReadOnlyList<SceneObject> roots = host.Runtime.Scenes.ActiveScene.RootObjects;

        Assert.Empty(log.Errors);
        Assert.Equal(["Left", "Lamp", "Switch"], roots.Select(r => r.Name));
        SceneObject left = roots[0];
        // The entry's name and position win, with z filled in as 0, while the tag it leaves out
        // stays the template's.
        Assert.Equal((new Vector3(-3, 2, 0), "Light"), (left.Transform.LocalPosition, left.Tag));
        // This entry gives only "active", so the position and the name Lamp come from the
        // template.
        Assert.Equal((new Vector3(1, 1, 0), false), (roots[1].Transform.LocalPosition, roots[1].ActiveSelf));

        // The template's ids are its own: its reference points into the instance, the scene's at the instance.
        Assert.Same(left.Find("Bulb"), left.GetComponent<FieldProbe>()!.Target);
        Assert.Same(left, roots[2].GetComponent<FieldProbe>()!.Target);
    }

    /// <summary>
    /// In the Loop case the scene entry itself is sound: Loop includes Knot, and Knot includes Loop
    /// again. The error therefore names Knot.json, where the circle closes, and spells out the
    /// chain.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "A", "template": "Templates/Gone" }""", "content/Scenes/Bad.json at objects[0].template", "no object template at \"Templates/Gone\"")]
    [InlineData("""{ "name": "A", "template": "Templates/Lamp", "components": [] }""", "content/Scenes/Bad.json at objects[0].components", "takes no components of its own")]
    [InlineData("""{ "name": "A", "template": "Templates/Loop" }""", "content/Templates/Knot.json at objects[0].children[0].template", "includes itself through Templates/Loop -> Templates/Knot -> Templates/Loop")]
    [InlineData("""{ "name": "A", "template": 3 }""", "content/Scenes/Bad.json at objects[0].template", "expected a text")]
    public void A_bad_instance_is_reported_with_its_file_and_place_and_leaves_an_object_in_its_place(string entry, string where, string what)
    {
        m_content.Write("Templates/Loop.json", """{ "objects": [ { "name": "Loop", "children": [ { "name": "In", "template": "Templates/Knot" } ] } ] }""")
            .Write("Templates/Knot.json", """{ "objects": [ { "name": "Knot", "children": [ { "name": "Back", "template": "Templates/Loop" } ] } ] }""")
            .Scene("Bad", entry);
        // Booting the empty scene first lets the capture start before the faulty scene is loaded.
        var host = m_content.Boot("Empty");
        using LogCapture log = Log.Capture();

        host.Runtime.Scenes.LoadSceneNow("Bad");

        Assert.Contains(log.Errors, e => e.StartsWith(where, StringComparison.Ordinal) && e.Contains(what, StringComparison.Ordinal));
        // Single also fails on a second root, so the faulty entry must leave exactly one object,
        // still named A.
        Assert.Equal("A", host.Runtime.Scenes.ActiveScene.RootObjects.Single().Name);
    }
}
