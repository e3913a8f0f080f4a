using System.Collections;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;
using Engine.UI;

namespace Vantle;

/// <summary>
/// Insets a rectangle stretched over its parent by the screen's unsafe margins (notches, rounded corners),
/// converted to reference pixels. The fit is made once per start; later changes of the safe area are not followed.
/// </summary>
public sealed class VTLayoutSafeArea : Component
{
    private RectTransform? m_RectTransform;

    protected override void OnStarted()
    {
        m_RectTransform = Transform as RectTransform;
        if (m_RectTransform is null)
        {
            Log.Error($"VTLayoutSafeArea on '{SceneObject.Path}' needs a UI rectangle; give the object a \"rect\".");
            return;
        }

        StartRoutine(change());
    }

    // One frame's wait lets the layout the object was built into settle before the offsets are written.
    private IEnumerator change()
    {
        yield return Wait.NextFrame;

        RectTransform rect = m_RectTransform!;
        ScreenInfo screen = SceneObject.Scene!.Runtime.Screen;
        Rect safe = screen.SafeArea;
        float width = screen.Width;
        float height = screen.Height;
        float scale = VTDirector.SP.UIScale;

        rect.OffsetMin = new Vector2(scale * safe.X, scale * safe.Y);

        // Writing the offsets keeps the depth of the local position, and its plane position must follow
        // them, so nothing of the former local position is written back.
        rect.OffsetMax = new Vector2(-(width - safe.X - safe.Width) * scale, -(height - safe.Y - safe.Height) * scale);
    }
}
