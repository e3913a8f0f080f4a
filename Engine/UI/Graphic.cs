using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>Something a canvas draws in its object's rectangle: an image or a text.</summary>
public abstract class Graphic : Component, ITinted
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The material it draws with; none draws with the backend's default UI shader.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether pointer events can hit it; a graphic that is not a target lets them through.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The material after every <see cref="IMaterialModifier"/> on the object had its say.</summary>
    public Material? MaterialForDrawing
    {
        get
        {
            Material? material = Material;
            IReadOnlyList<Component> components = SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IMaterialModifier modifier && components[i].IsActiveAndEnabled)
                {
                    material = modifier.ModifyMaterial(material);
                }
            }

            return material;
        }
    }

    /// <summary>The quad's corners after every <see cref="IVertexModifier"/> on the object had its say.</summary>
    public Quad VerticesForDrawing(Quad corners, Rect rect)
    {
        IReadOnlyList<Component> components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IVertexModifier modifier && components[i].IsActiveAndEnabled)
            {
                corners = modifier.ModifyVertices(corners, rect);
            }
        }

        return corners;
    }
}
