/*
 * Handles every touch of a frame in one pass: a press picks the targets, a held touch moves and
 * drags, and a release clicks, ends the drag and clears the targets. The pointer event keeps this
 * state between frames, so the later steps rely on what the press stored.
 */
using Engine.Events;
using Engine.Scenes;

namespace Engine.Tests.Events;

/// <summary>The least module that taps, drags and hovers with the base's shared rules, so the engine's parts can be tried without the framework's module.</summary>
internal sealed class TapModule : PointerInputModule
{
    public override void Process()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            PointerEvent e = GetTouchPointer(Input.GetTouch(i), out bool pressed, out bool released);
            SceneObject? hit = e.CurrentHit.Target;
            if (pressed)
            {
                e.PressPosition = e.Position;
                e.PressHit = e.CurrentHit;
                e.EligibleForClick = true;
                e.Dragging = false;
                e.UseDragThreshold = true;
                // An object without a press receiver can still be clicked, so the nearest click
                // receiver stands in.
                e.PressTarget = EventRouter.SendUp(hit, EventKind.Press, e) ?? EventRouter.FindReceiver(hit, EventKind.Click);
                e.DragTarget = EventRouter.FindReceiver(hit, EventKind.DragMove);
                // Sent after UseDragThreshold is set, so that a receiver can still change it
                // before the first move.
                EventRouter.Send(e.DragTarget, EventKind.DragArm, e);
            }

            if (released)
            {
                // The receiver is looked up again under the finger, so a release over another one
                // does not click.
                if (e.EligibleForClick && ReferenceEquals(e.PressTarget, EventRouter.FindReceiver(hit, EventKind.Click)))
                {
                    EventRouter.Send(e.PressTarget, EventKind.Click, e);
                }

                if (e.Dragging)
                {
                    EventRouter.Send(e.DragTarget, EventKind.DragEnd, e);
                }

                e.PressTarget = e.DragTarget = null;
                ChangeHover(e, null);
            }
            else
            {
                ProcessMove(e);
                ProcessDrag(e);
            }
        }
    }

    public static void Hover(PointerEvent e, SceneObject? next) => ChangeHover(e, next);
}
