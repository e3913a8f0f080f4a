/*
 * Turns touches and mouse buttons into press, release, click, drag, drop, hover and scroll events
 * on scene objects. Both paths take a pointer record, run Press and then Release on it as the
 * input demands, and only then go on to movement and dragging. The record carries a gesture from
 * frame to frame: Press stores the press target, drag target and click count, and Release reads
 * both targets and clears them. A press must therefore be handled before the release and the drag
 * of the same record.
 */
using Engine.Events;
using Engine.Input;
using Engine.Scenes;

namespace Vantle;

public partial class VTInputModule
{
    /// <summary>Two presses on the same target closer than this, in seconds, count as one more click.</summary>
    private const float RepeatClickSeconds = 0.3f;

    protected void ProcessTouchEvents()
    {
        InputState input = Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            Touch touch = input.GetTouch(i);
            if (touch.Type == TouchType.Indirect)
            {
                continue;
            }

            PointerEvent record = GetTouchPointer(touch, out bool pressed, out bool released);
            ProcessTouchPress(record, pressed, released);

            // A released record stays, so the drop can still be read; it goes when no touch remains.
            if (!released)
            {
                ProcessMove(record);
                ProcessDrag(record);
            }
        }
    }

    /// <summary>
    /// Both flags may be set in one call; the press then runs first, so the release finds its
    /// target.
    /// </summary>
    protected void ProcessTouchPress(PointerEvent pointerEvent, bool pressed, bool released)
    {
        ArgumentNullException.ThrowIfNull(pointerEvent);
        SceneObject? hit = pointerEvent.CurrentHit.Target;
        if (pressed)
        {
            Press(pointerEvent, hit, changeHover: true);
        }

        if (released)
        {
            Release(pointerEvent, hit);

            // The finger is gone, so it hovers over nothing any more.
            EventRouter.SendUp(pointerEvent.Hovered, EventKind.HoverExit, pointerEvent);
            pointerEvent.Hovered = null;
            pointerEvent.HoverChain.Clear();
        }
    }

    protected void ProcessMouseEvent() => ProcessMouseEvent(0);

    protected void ProcessMouseEvent(int id)
    {
        MouseFrame mouse = GetMouseFrame(id);
        PointerEvent left = mouse.Left.Record;
        m_CurrentFocusedObject = left.CurrentHit.Target;

        // Only the left record goes through ProcessMove; the right and middle ones just press and
        // drag.
        ProcessMousePress(mouse.Left);
        ProcessMove(left);
        ProcessDrag(left);

        ProcessMousePress(mouse.Right);
        ProcessDrag(mouse.Right.Record);
        ProcessMousePress(mouse.Middle);
        ProcessDrag(mouse.Middle.Record);

        // The squared length is compared, so a scroll shorter than about 1e-6 counts as none.
        if (left.ScrollDelta.LengthSquared() > 1e-12f)
        {
            SceneObject? scrollTarget = EventRouter.FindReceiver(left.CurrentHit.Target, EventKind.Scroll);
            EventRouter.SendUp(scrollTarget, EventKind.Scroll, left);
        }
    }

    protected void ProcessMousePress(MouseButtonFrame data)
    {
        ArgumentNullException.ThrowIfNull(data);
        PointerEvent pointerEvent = data.Record;
        SceneObject? hit = pointerEvent.CurrentHit.Target;
        if (data.WentDown)
        {
            Press(pointerEvent, hit, changeHover: false);
        }

        if (data.WentUp)
        {
            Release(pointerEvent, hit);

            // The mouse is still there: it hovers again over what is under it.
            if (!ReferenceEquals(hit, pointerEvent.Hovered))
            {
                ChangeHover(pointerEvent, null);
                ChangeHover(pointerEvent, hit);
            }
        }
    }

    /// <summary>
    /// A touch passes changeHover true, so its target is hovered before it hears the press; the
    /// mouse passes false.
    /// </summary>
    private void Press(PointerEvent pointerEvent, SceneObject? hit, bool changeHover)
    {
        pointerEvent.EligibleForClick = true;
        pointerEvent.Delta = default;
        pointerEvent.Dragging = false;
        pointerEvent.UseDragThreshold = true;
        pointerEvent.PressPosition = pointerEvent.Position;
        pointerEvent.PressHit = pointerEvent.CurrentHit;

        // Pressing anything that does not lead to the selected object, empty space included,
        // clears the selection. This precedes the press event, so a selection made by its handler
        // stays.
        if (EventSystem is { } events && !ReferenceEquals(EventRouter.FindReceiver(hit, EventKind.Select), events.Selected))
        {
            events.SetSelected(null);
        }

        if (changeHover && !ReferenceEquals(pointerEvent.Hovered, hit))
        {
            ChangeHover(pointerEvent, hit);
        }

        // When nothing takes the press, the click receiver becomes the press target, so an object
        // that handles only clicks can still match in Release.
        SceneObject? pressTarget = EventRouter.SendUp(hit, EventKind.Press, pointerEvent)
            ?? EventRouter.FindReceiver(hit, EventKind.Click);

        float now = UnscaledTime;
        // Each gap is measured from the previous press: presses on one target at 10.0, 10.2 and
        // 10.4 count 1, 2, 3, and another at 10.8 starts again at 1.
        if (ReferenceEquals(pressTarget, pointerEvent.LastPressTarget))
        {
            pointerEvent.ClickCount = now - pointerEvent.ClickTime < RepeatClickSeconds ? pointerEvent.ClickCount + 1 : 1;
            pointerEvent.ClickTime = now;
        }
        else
        {
            pointerEvent.ClickCount = 1;
        }

        pointerEvent.PressTarget = pressTarget;
        pointerEvent.RawPressObject = hit;
        pointerEvent.ClickTime = now;

        pointerEvent.DragTarget = EventRouter.FindReceiver(hit, EventKind.DragMove);
        if (pointerEvent.DragTarget is not null)
        {
            // Sent after UseDragThreshold is set above, so a receiver that changes it here is not
            // overwritten.
            EventRouter.Send(pointerEvent.DragTarget, EventKind.DragArm, pointerEvent);
        }
    }

    private static void Release(PointerEvent pointerEvent, SceneObject? hit)
    {
        EventRouter.Send(pointerEvent.PressTarget, EventKind.Release, pointerEvent);

        bool dragged = pointerEvent.DragTarget is not null && pointerEvent.Dragging;
        SceneObject? clickTarget = EventRouter.FindReceiver(hit, EventKind.Click);
        // A release gives a click or a drop, never both. A click needs the receiver under the
        // release to be the very object stored at the press.
        if (ReferenceEquals(pointerEvent.PressTarget, clickTarget) && pointerEvent.EligibleForClick)
        {
            EventRouter.Send(pointerEvent.PressTarget, EventKind.Click, pointerEvent);
        }
        else if (dragged)
        {
            EventRouter.SendUp(hit, EventKind.Drop, pointerEvent);
        }

        pointerEvent.EligibleForClick = false;
        pointerEvent.PressTarget = null;
        pointerEvent.RawPressObject = null;

        // Read again rather than reusing the earlier result, because a handler called above may
        // have cleared DragTarget. The drop comes before the drag's end.
        if (pointerEvent.DragTarget is not null && pointerEvent.Dragging)
        {
            EventRouter.Send(pointerEvent.DragTarget, EventKind.DragEnd, pointerEvent);
        }

        pointerEvent.Dragging = false;
        pointerEvent.DragTarget = null;
    }
}
