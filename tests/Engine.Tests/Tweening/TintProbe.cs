using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Tweening;

/// <summary>A component with a colour and nothing drawn, for fades and colour tracks.</summary>
public sealed class TintProbe : Component, ITinted
{
    public Color Color { get; set; } = Color.White;
}
