using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;

namespace Vantle;

/// <summary>An entry that is a UI element; it sits under a UI rectangle (the HUD's drag layer) and is moved in that rectangle's plane.</summary>
public class UIDragEntry : DragEntryComponent
{
    protected Vector2 m_Pos;

    private bool m_toldMisplaced;

    public override void MovePosition(Camera? camera, Vector3 mousePosition)
    {
        if (Transform.Parent is not RectTransform parent)
        {
            if (!m_toldMisplaced)
            {
                m_toldMisplaced = true;
                Log.Error($"The drag entry '{SceneObject.Path}' cannot follow the pointer: put it under a UI rectangle, such as the HUD's drag layer.");
            }

            return;
        }

        if (parent.ScreenToLocal(new Vector2(mousePosition.X, mousePosition.Y), camera, out Vector2 local))
        {
            m_Pos = local;
            Transform.LocalPosition = new Vector3(m_Pos.X, m_Pos.Y, 0f);
        }
    }
}
