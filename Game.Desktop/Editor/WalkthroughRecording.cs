using System.Globalization;
using System.Text.Json.Nodes;
using Engine;
using Engine.Content;
using Game.Desktop.Recording;
using Game.Desktop.Window;
using Game.Level;
using Game.Progress;

namespace Game.Desktop.Editor;

/// <summary>
/// Play from here: the level, as the editor saved it, starts again and what the level maker does in it is
/// recorded as the level's walkthrough. The script begins as every walkthrough does, from the start screen
/// through the level's door on level select, so it plays back on its own; the recording adds the rest.
/// </summary>
public static class WalkthroughRecording
{
    /// <summary>The walkthrough of the level whose scene is <paramref name="sceneName"/>, in <paramref name="walkthroughs"/>.</summary>
    public static string FileOf(string walkthroughs, string sceneName) => Path.Combine(walkthroughs, sceneName + ".json");

    /// <summary>
    /// The steps from the start screen into a level: its door, the <paramref name="door"/>th on level select (its
    /// place in the level table, from 1), then a wait for <paramref name="firstObject"/>, an object of the level,
    /// so the script goes on once the level shows.
    /// </summary>
    public static IReadOnlyList<string> LeadIn(int door, string sceneName, string firstObject)
    {
        string doorPath = Quoted(string.Create(CultureInfo.InvariantCulture, $"Canvas/SafeArea/List/Column/Room{door}/lock_img"));
        return
        [
            """{ "waitFrames": 5 }""",
            """{ "assertScene": "Welcome" }""",
            """{ "tap": "Canvas/StartButton" }""",
            $$"""{ "waitFor": {{doorPath}} }""",
            """{ "waitFrames": 10 }""",
            $$"""{ "tap": {{doorPath}} }""",
            $$"""{ "waitFor": {{Quoted(firstObject)}} }""",
            $$"""{ "assertScene": {{Quoted(sceneName)}} }""",
            """{ "waitFrames": 10 }""",
        ];
    }

    /// <summary>The first object of the scene a player can tap (one with a collider): what the lead-in waits for.</summary>
    public static string? FirstTappable(SceneDocument document)
    {
        ArgumentNullException.ThrowIfNull(document);
        return document.AllObjects()
            .Where(o => (o.Entry["components"] as JsonArray ?? []).OfType<JsonObject>().Any(c => c["type"]?.GetValue<string>()?.EndsWith("Collider2D", StringComparison.Ordinal) == true))
            .Select(o => SceneDocument.NameOf(o.Entry))
            .FirstOrDefault(name => name.Length > 0);
    }

    private static string Quoted(string text) => JsonValue.Create(text).ToJsonString();

    /// <summary>
    /// Starts level <paramref name="levelId"/>, the current one, afresh (as a walkthrough meets it, not as a kept
    /// level puts it back) and records into <paramref name="file"/> from the lead-in on.
    /// </summary>
    public static void Start(EngineRuntime runtime, string levelId, string file, IReadOnlyList<string> leadIn, KeyboardPlay? keyboard)
    {
        RVKeptLevels.SP.Discard(levelId);
        LevelManager.SP.ResetLevel();
        InputRecorder.Install(runtime, file, keyboard, leadIn);
    }
}
