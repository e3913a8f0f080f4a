using Engine.Content;
using Engine.Hosting;

namespace Engine.Tests.Support;

/// <summary>A throw-away content folder that a test fills with the files it needs.</summary>
internal sealed class TempContent : IDisposable
{
    public TempContent()
    {
        Root = Path.Combine(Path.GetTempPath(), "engine-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public TempContent Write(string relativePath, string text)
    {
        string path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    /// <summary>A scene file holding the given objects, written as Scenes/{name}.json.</summary>
    public TempContent Scene(string name, string objectsJson) => Write($"Scenes/{name}.json", $$"""{ "objects": [ {{objectsJson}} ] }""");

    public ContentLibrary Library() => new(Root);

    /// <summary>A host booted into <paramref name="firstScene"/> with nothing run at start-up.</summary>
    public HeadlessHost Boot(string firstScene)
    {
        var host = new HeadlessHost(Root);
        host.Boot(static () => { }, firstScene);
        return host;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
