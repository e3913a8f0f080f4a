/*
 * Supplies a component and a configuration asset whose fields the content tests fill from JSON and
 * then compare.
 */
using System.Numerics;
using Engine.Content;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Content;

public enum Mood
{
    Calm,
    Angry,
}

/// <summary>A component with one field of each kind content files can set.</summary>
public sealed class FieldProbe : Component
{
    /// <summary>
    /// Static, so entries outlast a test; the test classes that use it clear it in their
    /// constructors.
    /// </summary>
    public static readonly List<string> SeenAtCreation = [];

    public int Count;
    public float Speed;
    public string Label = "";
    public Mood Mood;
    public Vector3 Offset;
    public Color Tint;
    public List<string> Words = [];
    public SceneObject? Target;
    public FieldProbe? Partner;
    public TextResource? Notes;

    /// <summary>
    /// The attribute lets content set a private readonly field under its exact name, "m_Secret";
    /// Secret only reads it back.
    /// </summary>
    [ContentField]
    private readonly int m_Secret = 0;

    public int Secret => m_Secret;

    protected override void OnCreated() => SeenAtCreation.Add($"{SceneObject.Name} sees {Target?.Name ?? "nothing"} and {Partner?.SceneObject.Name ?? "nobody"}");
}

public sealed class ProbeConfig : ConfigAsset
{
    [ContentField]
    private readonly Vector2 m_Size = new(1, 1);

    public string Title = "";

    public Vector2 Size => m_Size;
}
