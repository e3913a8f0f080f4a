using Engine.Hosting;
using Engine.Rendering;
using Game.Tests.Support;
using Tests.Shared;
using Vantle;

namespace Game.Tests.Bootstrap;

/// <summary>
/// Runs a test body in isolation in the real game, booted into "Welcome" on a copy of its content with a few
/// bare scenes added (a camera and nothing else), so level flow can load scenes the content does not have yet.
/// The folders reach the isolated copy through <see cref="Isolated.SetData"/>.
/// </summary>
internal static class BootedGame
{
    private const string ContentSlot = "BootedGame.Content";
    private const string DataSlot = "BootedGame.Data";

    private const string BareScene = """
        { "objects": [ { "id": 1, "name": "Main Camera", "tag": "MainCamera", "components": [ { "type": "Camera" } ] } ] }
        """;

    public static void Run<TOwner>(string body, params string[] scenes)
    {
        using TempFolder content = TempFolder.CopyOfContent();
        using var data = new TempFolder();
        foreach (string scene in scenes)
        {
            File.WriteAllText(Path.Combine(content.Path, "Scenes", scene + ".json"), BareScene);
        }

        Isolated.SetData(ContentSlot, content.Path);
        Isolated.SetData(DataSlot, data.Path);
        Isolated.Run<TOwner>(body);
    }

    /// <summary>As <see cref="Run{TOwner}(string, string[])"/>, with content files (by path under content/) written over the copy first.</summary>
    public static void RunWith<TOwner>(string body, IReadOnlyDictionary<string, string> files)
    {
        ArgumentNullException.ThrowIfNull(files);
        using TempFolder content = TempFolder.CopyOfContent();
        using var data = new TempFolder();
        foreach ((string path, string text) in files)
        {
            File.WriteAllText(Path.Combine(content.Path, path), text);
        }

        Isolated.SetData(ContentSlot, content.Path);
        Isolated.SetData(DataSlot, data.Path);
        Isolated.Run<TOwner>(body);
    }

    /// <summary>The content copy the isolated body boots from, for a body that takes files out of it first.</summary>
    public static string ContentPath => (string)Isolated.GetData(ContentSlot)!;

    /// <summary>Boots the game inside the isolated body, on the default phone screen unless given one; the first frame has run, so "Welcome" is current.</summary>
    public static HeadlessHost Boot(string language = "en", ScreenInfo? screen = null)
    {
        VTApplicationInfo.Identifier = "com.vantle.escape";
        VTApplicationInfo.PersistentDataPath = (string)Isolated.GetData(DataSlot)!;
        VTApplicationInfo.DeviceLanguage = language;
        GameModule.Register();
        var host = new HeadlessHost((string)Isolated.GetData(ContentSlot)!, screen: screen);
        host.Boot(VTDirector.Initialize, "Welcome");
        host.Step();
        return host;
    }
}
