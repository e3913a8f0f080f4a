using Engine.Scenes;

namespace Engine.Content;

/// <summary>The objects and components of one file by their local ids, for {"ref": id} values.</summary>
internal sealed class ReferenceTable
{
    public Dictionary<int, SceneObject> Objects { get; } = [];

    public Dictionary<int, Component> Components { get; } = [];
}
