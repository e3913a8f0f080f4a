using Engine.Physics;
using Engine.Scenes;
using Vantle;

namespace Game.Actions;

/// <summary>
/// The world-side stand-in of a dragged icon: UI elements are laid out in canvas units, not in the scene's
/// plane, so the icon's own collider could never meet the scene's. This object follows the icon in the
/// scene and passes its trigger contacts on. Taps and drops go through it to what lies behind.
/// </summary>
public sealed class RVItemDragTriggerProbe : Component, ITriggerContact2D, IVTRaycastFilter
{
    private RVItemDragTriggerAnimate? m_owner;

    public void Follow(RVItemDragTriggerAnimate owner) => m_owner = owner;

    public void OnTriggerBegin(Collider2D other) => m_owner?.OnTriggerBegin(other);

    public void OnTriggerEnd(Collider2D other) => m_owner?.OnTriggerEnd(other);

    public bool IsRaycastValid() => false;
}
