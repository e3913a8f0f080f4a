using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A component beside a graphic that changes the material it draws with, such as one that turns it grey.
/// Graphics ask their modifiers, in component order, each time they are drawn.
/// </summary>
public interface IMaterialModifier
{
    /// <summary>The material to draw with instead of <paramref name="baseMaterial"/> (none means the default UI shader); return it unchanged to keep it.</summary>
    Material? ModifyMaterial(Material? baseMaterial);
}
