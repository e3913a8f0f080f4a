using System.Numerics;
using Engine.Events;
using Engine.Input;

namespace Vantle;

/// <summary>
/// The pointer that carries a drag, as both drag managers follow it: the first finger, or on a machine without
/// touch the left mouse button, whose release is the lifted finger (otherwise a drag made with the mouse would
/// hang at the cursor with no way to drop it).
/// </summary>
public static class DragPointer
{
    /// <summary>True when the carrying pointer was lifted this frame; <paramref name="fingerId"/> is the id its release is recorded under.</summary>
    public static bool TryRelease(InputState input, out int fingerId)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (input.TouchCount > 0)
        {
            Touch first = input.GetTouch(0);
            fingerId = first.FingerId;
            return first.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        }

        fingerId = PointerInputModule.LeftMousePointerId;
        return !input.TouchSupported && input.WentUp(MouseButton.Left);
    }

    /// <summary>True while the carrying pointer is down, with its screen position; on a phone the engine's mouse is the first finger.</summary>
    public static bool TryPosition(InputState input, out Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (input.TouchCount == 0 && !input.IsHeld(MouseButton.Left))
        {
            position = default;
            return false;
        }

        position = input.TouchCount > 0 ? input.GetTouch(0).Position : input.MousePosition;
        return true;
    }
}
