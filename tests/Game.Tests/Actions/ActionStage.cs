using Engine.Content;
using Engine.Hosting;
using Engine.Scenes;
using Engine.StateMachines;
using Game.Tests.Bootstrap;
using Tests.Shared;
using Vantle;

namespace Game.Tests.Actions;

/// <summary>
/// The real game booted into a bare scene of its own, where a test puts a small fixture of machines written
/// as content would write them. The fixture is a template file added to the copy of the content, so it is
/// read by the same loader, with the same checks, as a level's scene.
/// </summary>
internal static class ActionStage
{
    public const string SceneName = "ActionStage";

    private const string CaseSlot = "ActionStage.Case";

    public static void Run<TOwner>(string body) => BootedGame.Run<TOwner>(body, SceneName);

    /// <summary>Runs <paramref name="body"/> with the row of a table of cases, which it reads back with <see cref="Case"/>.</summary>
    public static void Run<TOwner>(string body, params object[] row)
    {
        Isolated.SetData(CaseSlot, string.Join('\n', row.Select(v => Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture))));
        Run<TOwner>(body);
    }

    /// <summary>The row handed to <see cref="Run{TOwner}(string, object[])"/>, one text per value.</summary>
    public static string[] Case() => ((string)Isolated.GetData(CaseSlot)!).Split('\n');

    /// <summary>Boots the game, makes <paramref name="levelID"/> current if given, and opens the bare scene.</summary>
    public static HeadlessHost Open(string? levelID = null)
    {
        HeadlessHost host = BootedGame.Boot();
        if (levelID is not null)
        {
            Game.Level.LevelManager.SP.CreateLevel(levelID);
            host.RunFrames(2);
        }

        VTDirector.SP.LoadScene(SceneName);
        host.RunFrames(2);
        return host;
    }

    /// <summary>Writes <paramref name="json"/> (the text of one content file) under <paramref name="resourcePath"/> in the content copy.</summary>
    public static void AddFile(HeadlessHost host, string resourcePath, string json)
    {
        string file = Path.Combine(host.Runtime.Content.RootDirectory, resourcePath + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    /// <summary>Adds the fixture <paramref name="objectJson"/> (one object with its children) to the scene; its machines start in the next frame.</summary>
    public static SceneObject Place(HeadlessHost host, string name, string objectJson)
    {
        AddFile(host, "Fixtures/" + name, $$"""{ "objects": [ {{objectJson}} ] }""");
        return host.Runtime.Content.Load<ObjectTemplate>("Fixtures/" + name)!.Instantiate();
    }

    public static SceneObject Child(SceneObject root, string name) => root.Find(name) ?? throw new InvalidOperationException($"No '{name}' below '{root.Name}'.");

    public static StateMachine Machine(SceneObject root, string objectName) =>
        (objectName == root.Name ? root : Child(root, objectName)).GetComponent<StateMachine>()!;

    public static string? StateOf(SceneObject root, string objectName) => Machine(root, objectName).CurrentStateName;
}
