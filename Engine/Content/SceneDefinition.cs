namespace Engine.Content;

/// <summary>A scene file as read: the objects a scene load builds. Scenes live under "Scenes/".</summary>
internal sealed class SceneDefinition
{
    public const string Folder = "Scenes/";

    public SceneDefinition(ObjectTreeDocument document)
    {
        Document = document;
    }

    public ObjectTreeDocument Document { get; }

    public static string PathOf(string sceneName) => Folder + sceneName;
}
