/*
 * Checks how JSON content becomes objects: templates, shared configuration assets, resource paths
 * and scenes with faults in them. The constructor registers the probe types and writes an empty
 * scene and a note, and each test adds its own files before loading them through a library or a
 * booted host. FieldProbe records what its references hold when it is created, in a static list
 * that outlives a single test.
 */
using System.Numerics;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Content;

[Collection(SharedEngineState.Name)]
public sealed class ContentLoadingTests : IDisposable
{
    private readonly TempContent m_content = new();

    public ContentLoadingTests()
    {
        ContentTypes.RegisterComponent<FieldProbe>();
        ContentTypes.RegisterConfig<ProbeConfig>();
        // The list is static and one test compares all of it, so entries from earlier tests must
        // go first.
        FieldProbe.SeenAtCreation.Clear();
        m_content.Scene("Empty", "").Write("Notes/Hello.txt", "hello");
    }

    public void Dispose() => m_content.Dispose();

    [Fact]
    public void A_template_sets_every_field_and_reference_before_its_components_are_created()
    {
        m_content.Write("Templates/Pair.json", """
            { "objects": [ { "id": 1, "name": "Left", "position": [1, 2], "scale": [2, 2, 1],
                "components": [ { "type": "FieldProbe", "id": 10, "count": 3, "speed": 1.5, "label": "hi", "mood": "Angry",
                                  "offset": [1, 2, 3], "tint": "#FF000080", "words": ["a", "b"], "target": { "ref": 2 },
                                  "partner": { "ref": 20 }, "notes": "Notes/Hello", "m_Secret": 7 } ],
                "children": [ { "id": 2, "name": "Right", "active": false,
                                "components": [ { "type": "FieldProbe", "id": 20, "partner": { "ref": 1 } } ] } ] } ] }
            """);
        var host = m_content.Boot("Empty");

        ObjectTemplate template = host.Runtime.Content.Load<ObjectTemplate>("Templates/Pair")!;
        SceneObject left = template.Instantiate();

        FieldProbe probe = left.GetComponent<FieldProbe>()!;
        Assert.Equal((3, 1.5f, "hi", Mood.Angry, new Vector3(1, 2, 3), 7), (probe.Count, probe.Speed, probe.Label, probe.Mood, probe.Offset, probe.Secret));
        // The last two hex digits are alpha: 80 is 128, giving 128 / 255.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), probe.Tint);
        Assert.Equal(["a", "b"], probe.Words);
        Assert.Equal("hello", probe.Notes!.Text);
        // A position of two numbers leaves z at 0.
        Assert.Equal(new Vector3(1, 2, 0), left.Transform.LocalPosition);
        Assert.False(left.Find("Right")!.ActiveSelf);
        // Right's partner names id 1, an object, while the field holds a component; the reference
        // resolves to the FieldProbe on that object. Left's partner names component id 20
        // directly.
        Assert.Same(left, left.Find("Right")!.GetComponent<FieldProbe>()!.Partner!.SceneObject);
        // The inactive child is not created yet; the root saw its references already resolved.
        Assert.Equal(["Left sees Right and Right"], FieldProbe.SeenAtCreation);
        // Each call builds a new object. It comes after the check of the creation list because a
        // second active Left would add its own entry there.
        Assert.NotSame(left, template.Instantiate());
    }

    [Fact]
    public void A_configuration_asset_maps_to_its_class_and_is_shared()
    {
        m_content.Write("ProbeConfig.json", """{ "type": "ProbeConfig", "m_Size": [640, 1136], "Title": "T" }""");
        ContentLibrary library = m_content.Library();

        ProbeConfig config = library.Load<ProbeConfig>("ProbeConfig")!;

        Assert.Equal((new Vector2(640, 1136), "T"), (config.Size, config.Title));
        // Both loads use the same library and must give the same instance, so a change made
        // through one reference shows in the other.
        Assert.Same(config, library.Load<ProbeConfig>("ProbeConfig"));
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("Notes/../../outside")]
    [InlineData("Notes\\Hello")]
    [InlineData("C:/Windows/win")]
    [InlineData("")]
    public void Unknown_paths_give_none_and_paths_leaving_the_folder_are_refused(string path)
    {
        // A real file is placed just above the content folder, so the paths that climb out would
        // find something; null then comes from the refusal and not from a missing file.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(m_content.Root)!, "outside.txt"), "secret");
        using LogCapture log = Log.Capture();

        Assert.Null(m_content.Library().Load<TextResource>(path));

        bool refused = path != "Missing";
        // Compared both ways: a refused path must log the refusal, and "Missing", which is well
        // formed, must not.
        Assert.Equal(refused, log.Errors.Any(e => e.Contains($"Resource path '{path}' is refused", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("""{ "objects": [ { "name": "A", } """, "content/Scenes/Bad.json at line 1", "malformed JSON")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "Teleporter" } ] } ] }""", "content/Scenes/Bad.json at objects[0].components[0].type", "unknown component type 'Teleporter'")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "FieldProbe", "cuont": 1 } ] } ] }""", "content/Scenes/Bad.json at objects[0].components[0].cuont", "unknown field 'cuont' on FieldProbe")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "FieldProbe", "target": { "ref": 9 } } ] } ] }""", "content/Scenes/Bad.json at objects[0].components[0].target", "broken reference: no object or component has id 9")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "FieldProbe", "notes": "Notes/Gone" } ] } ] }""", "content/Scenes/Bad.json at objects[0].components[0].notes", "missing resource 'Notes/Gone' (TextResource)")]
    [InlineData("""{ "objects": [ { "name": "A", "children": [ { "name": "B", "components": [ { "type": "FieldProbe", "count": "three" } ] } ] } ] }""", "content/Scenes/Bad.json at objects[0].children[0].components[0].count", "expected a number (Int32), found the text \"three\"")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "FieldProbe", "mood": "Sleepy" } ] } ] }""", "content/Scenes/Bad.json at objects[0].components[0].mood", "expected one of Calm, Angry")]
    [InlineData("""{ "objects": [ { "name": "A", "sprite": "x" } ] }""", "content/Scenes/Bad.json at objects[0].sprite", "unknown object key 'sprite'")]
    [InlineData("""{ "scene": [] }""", "content/Scenes/Bad.json", "expected {\"objects\": [ ... ]}")]
    public void Bad_content_is_reported_with_its_file_and_place_and_the_rest_still_loads(string text, string where, string what)
    {
        m_content.Write("Scenes/Bad.json", text);
        var host = m_content.Boot("Empty");
        using LogCapture log = Log.Capture();

        host.Runtime.Scenes.LoadSceneNow("Bad");

        // The error must begin with the file and place and hold the problem text; other errors may
        // stand beside it.
        Assert.Contains(log.Errors, e => e.StartsWith(where, StringComparison.Ordinal) && e.Contains(what, StringComparison.Ordinal));
        // Seven of the nine cases go on to check that object A was still built. The malformed text
        // is left out because it has no closing "] }", and the "scene" case, which does have one,
        // by its first key.
        if (!text.StartsWith("""{ "scene""", StringComparison.Ordinal) && text.Contains("] }", StringComparison.Ordinal))
        {
            Assert.Equal("A", host.Runtime.Scenes.ActiveScene.RootObjects.Single().Name);
        }
    }
}
