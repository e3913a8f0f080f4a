using System.Numerics;

namespace Engine.Content;

/// <summary>One object of a scene or template file as read, before anything is built from it.</summary>
internal sealed class ObjectNode
{
    public int? Id { get; init; }

    public required string Name { get; init; }

    public string Tag { get; init; } = Scenes.SceneObject.UntaggedTag;

    public bool Active { get; init; } = true;

    public bool Hidden { get; init; }

    public Vector3 Position { get; init; }

    public float Rotation { get; init; }

    public Vector3 Scale { get; init; } = Vector3.One;

    /// <summary>The layout of a UI element; none for an object with a plain transform.</summary>
    public UI.RectLayout? Rect { get; init; }

    public List<ComponentNode> Components { get; } = [];

    public List<ObjectNode> Children { get; } = [];

    /// <summary>The resource path of the object template this entry is an instance of; none for an object written out.</summary>
    public string? Template { get; init; }

    /// <summary>Which of the entry's own settings an instance of a template takes over the template root's.</summary>
    public ObjectOverrides Overrides { get; init; }

    /// <summary>Where the object stands in its file, such as "objects[0].children[2]".</summary>
    public required string Place { get; init; }
}
