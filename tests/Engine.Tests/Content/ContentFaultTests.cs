/*
 * Feeds faulty content to the loaders and checks that each fault is reported with its place
 * instead of escaping as an exception. Single files go through ContentCheck, which collects
 * problems in a report, while the atlas pair and the broken scenes are loaded for real and their
 * errors read from the log. The constructor registers the state machine types and writes the Sheet
 * image that the atlas cases name as their texture.
 */
using Engine.Content;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.StateMachines;
using Engine.Tests.Support;

namespace Engine.Tests.Content;

/// <summary>The faults that once ended the process: each is now a problem naming the file and the place, and the load goes on.</summary>
[Collection(SharedEngineState.Name)]
public sealed class ContentFaultTests : IDisposable
{
    /// <summary>
    /// Image bytes kept as text, one character for each byte. All are below 256, so the cast in the
    /// constructor keeps their values; writing the string as UTF-8 would turn the first character
    /// into two bytes.
    /// </summary>
    private const string Png = "\u0089PNG\r\n\u001a\n\0\0\0\rIHDR\0\0\0\u0040\0\0\0\u0040\u0008\u0006\0\0\0\0\0\0\0";

    private readonly TempContent m_content = new();

    public ContentFaultTests()
    {
        StateMachineContentTypes.Register();
        File.WriteAllBytes(Path.Combine(m_content.Root, "Sheet.png"), [.. Png.Select(c => (byte)c)]);
    }

    public void Dispose() => m_content.Dispose();

    /// <summary>
    /// The doubled dollar sign makes single braces plain JSON and double ones the inserted values.
    /// Text given as rest stands before the sprites key, so it must end with its own comma.
    /// </summary>
    private static string Atlas(string texture, string rest = "") =>
        $$"""{ "texture": "{{texture}}", {{rest}} "sprites": { "a": { "rect": [0, 0, 8, 8] } } }""";

    [Theory]
    [InlineData("Atlas/A", """{ "texture": "Sheet", "pixelsPerUnit": "100", "sprites": {} }""", "content/Atlas/A.json at pixelsPerUnit: expected a positive number, found the text \"100\"")]
    [InlineData("Atlas/A", """{ "texture": "Sheet", "sprites": { "a": { "rect": ["0", "0", "8", "8"] } } }""", "content/Atlas/A.json at sprites.a.rect: expected an array of 4 numbers")]
    [InlineData("Atlas/A", """{ "texture": "Atlas/A#a", "sprites": {} }""", "a cycle of resources: Atlas/A -> Atlas/A#a -> Atlas/A")]
    [InlineData("Animations/Spin", """{ "layers": [ { "name": "Base", "states": [ null ] } ] }""", "content/Animations/Spin.json at layers[0].states[0]: null in a list of AnimationState")]
    [InlineData("Animations/Spin", """{ "layers": [ null ] }""", "content/Animations/Spin.json at layers[0]: null in a list of AnimationLayer")]
    [InlineData("Animations/Spin", """{ "layers": [ { "name": "Base", "states": [ { "name": "S", "tracks": null } ] } ] }""", "at layers[0].states[0].tracks: null where List`1 belongs")]
    [InlineData("Materials/Grey", """{ "shader": "VantleUI/Default", "keywords": [ "A", null ] }""", "content/Materials/Grey.json at keywords[1]: null in a list of String")]
    [InlineData("Materials/Grey", """{ "shader": "VantleUI/Default", "floats": null }""", "content/Materials/Grey.json at floats: null where the material's floats belong")]
    [InlineData("Scenes/Fsm", """{ "objects": [ { "id": 1, "name": "M", "components": [ { "type": "StateMachine", "variables": [ null ], "states": [ null ] } ] } ] }""", "content/Scenes/Fsm.json at objects[0].components[0].variables[0]: null in a list of")]
    [InlineData("Scenes/Ref", """{ "objects": [ { "id": 1, "name": "M", "components": [ { "type": "Camera", "orthographicSize": "5" } ] } ] }""", "content/Scenes/Ref.json at objects[0].components[0].orthographicSize: expected a number (Single), found the text \"5\"")]
    public void A_value_of_the_wrong_kind_a_null_or_a_cycle_is_named_with_its_file_and_place(string resourcePath, string json, string problem)
    {
        m_content.Write(resourcePath + ".json", json);
        var report = new ContentReport();

        ContentCheck.Check(m_content.Library(), Path.Combine(m_content.Root, resourcePath + ".json"), report);

        // One matching problem is enough, as a file may give several. In the self-naming atlas,
        // Atlas/A needs its texture Atlas/A#a, a sprite that needs Atlas/A again, and the report
        // spells out that chain.
        Assert.Contains(report.Problems, p => p.ToString().Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void Two_atlases_that_name_each_other_are_a_cycle_and_neither_loads()
    {
        m_content.Write("Atlas/A.json", Atlas("Atlas/B#a")).Write("Atlas/B.json", Atlas("Atlas/A#a"));
        using LogCapture log = Log.Capture();

        // Loading A asks for sprite a of B, which loads B, which asks for sprite a of A while A is
        // still loading. The chain closes there and the load gives null.
        Assert.Null(m_content.Library().Load<Engine.Rendering.SpriteAtlas>("Atlas/A"));

        Assert.Contains(log.Errors, e => e.Contains("a cycle of resources: Atlas/A -> Atlas/B#a -> Atlas/B -> Atlas/A#a -> Atlas/A", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("""{ "objects": [ { "id": 1, "name": "X" } """)]
    [InlineData("""{ "objects": [ { "id": 1, "name": "X", "components": [ { "type": "ThrowingSetter", "value": 1 } ] } ] }""")]
    public void A_scene_that_cannot_be_built_after_start_up_leaves_the_game_in_the_scene_it_was_in(string broken)
    {
        // Registered so that the second case gets as far as the setter, which throws for 1; the
        // first case fails earlier, on JSON that breaks off.
        ContentTypes.RegisterComponent<ThrowingSetter>();
        m_content.Scene("First", """{ "id": 1, "name": "Stays" }""");
        m_content.Write("Scenes/Broken.json", broken);
        HeadlessHost host = m_content.Boot("First");
        string? failed = null;
        // Subscribed after the first scene has booted and before the broken one is asked for, so
        // the name caught is that of the failed load.
        host.Runtime.Scenes.LoadFailed += name => failed = name;
        using LogCapture log = Log.Capture();

        host.Runtime.Scenes.LoadScene("Broken");
        host.Step();

        // The old scene must still be active with its object findable, which shows that it was not
        // torn down before the new one failed.
        Assert.Equal("First", host.Runtime.Scenes.ActiveScene.Name);
        Assert.NotNull(host.Runtime.Scenes.FindByName("Stays"));
        Assert.Equal("Broken", failed);
        Assert.Contains(log.Errors, e => e.Contains("the game stays in 'First'", StringComparison.Ordinal));
    }
}

/// <summary>A component whose setter fails, as code the loaders cannot foresee may.</summary>
public sealed class ThrowingSetter : Engine.Scenes.Component
{
    private int m_Value;

    public int Value
    {
        get => m_Value;
        // A positive value throws before the assignment, so the old value stays; zero and negative
        // values are stored.
        set => m_Value = value > 0 ? throw new InvalidOperationException($"no value {value} is accepted") : value;
    }
}
