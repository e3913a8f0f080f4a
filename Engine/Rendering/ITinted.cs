namespace Engine.Rendering;

/// <summary>Something drawn with a colour that fades and tints can change: sprite renderers, images, texts.</summary>
public interface ITinted
{
    Color Color { get; set; }
}
