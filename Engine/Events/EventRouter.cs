/*
 * Maps each event kind to one receiver interface and calls that interface's method on the matching
 * components of a scene object. Sending upward first climbs the parent chain to the nearest object
 * with a receiver and then sends to that object alone, so its ancestors hear nothing. Three
 * switches over the kind have to agree: one picks the interface, one the event class, and one
 * makes the call with casts that rely on the other two. No state is kept here, and the event's
 * used flag is neither read nor reset, which leaves both to the caller.
 */
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Events;

/// <summary>
/// Delivers events to the receivers on scene objects. Only enabled components of active objects receive;
/// a receiver that throws is logged and the others still hear the event, as with the component hooks.
/// </summary>
public static class EventRouter
{
    /// <summary>Tells every receiver of <paramref name="kind"/> on <paramref name="target"/>; true when there was one.</summary>
    public static bool Send(SceneObject? target, EventKind kind, InputEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        // Checked before the target, so a mismatched event throws even when there is nobody to
        // tell.
        CheckEvent(kind, e);
        // No target is an ordinary case: clearing the selection sends to null, and so does an
        // upward send that found no receiver.
        if (target is null)
        {
            return false;
        }

        bool delivered = false;
        IReadOnlyList<Component> components = target.Components;

        // A receiver may add or remove components; the count is read afresh each step.
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            // Tested when the component's turn comes, so one that an earlier receiver has just
            // disabled is passed over.
            if (component.IsActiveAndEnabled && Accepts(component, kind))
            {
                // Set before the call, so a receiver that throws still counts as having been told.
                delivered = true;
                Deliver(component, kind, e);
            }
        }

        return delivered;
    }

    /// <summary>Tells the nearest of <paramref name="from"/> and its ancestors that has a receiver of <paramref name="kind"/>, and returns it.</summary>
    public static SceneObject? SendUp(SceneObject? from, EventKind kind, InputEvent e)
    {
        SceneObject? receiver = FindReceiver(from, kind);
        // Runs even when no receiver was found, which keeps the check of the event against its
        // kind.
        Send(receiver, kind, e);
        return receiver;
    }

    /// <summary>The nearest of <paramref name="from"/> and its ancestors that has a receiver of <paramref name="kind"/>, without telling it anything.</summary>
    public static SceneObject? FindReceiver(SceneObject? from, EventKind kind)
    {
        // Starts at the object itself. With a receiver only on the grandparent, the third step
        // returns it; a disabled receiver on the way does not stop the climb.
        for (SceneObject? node = from; node is not null; node = node.Parent)
        {
            if (HasReceiver(node, kind))
            {
                return node;
            }
        }

        return null;
    }

    public static bool HasReceiver(SceneObject target, EventKind kind)
    {
        ArgumentNullException.ThrowIfNull(target);
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i].IsActiveAndEnabled && Accepts(components[i], kind))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A value outside the enum matches nothing, so it is never delivered. A new kind needs an arm
    /// here and in Deliver.
    /// </summary>
    private static bool Accepts(Component component, EventKind kind) => kind switch
    {
        EventKind.Press => component is IPressReceiver,
        EventKind.Release => component is IReleaseReceiver,
        EventKind.Click => component is IClickReceiver,
        EventKind.HoverEnter => component is IHoverEnterReceiver,
        EventKind.HoverExit => component is IHoverExitReceiver,
        EventKind.DragArm => component is IDragArmReceiver,
        EventKind.DragStart => component is IDragStartReceiver,
        EventKind.DragMove => component is IDragMoveReceiver,
        EventKind.DragEnd => component is IDragEndReceiver,
        EventKind.Drop => component is IDropReceiver,
        EventKind.Scroll => component is IScrollReceiver,
        EventKind.Select => component is ISelectReceiver,
        EventKind.SelectedUpdate => component is ISelectedUpdateReceiver,
        EventKind.Navigate => component is INavigateReceiver,
        EventKind.Submit => component is ISubmitReceiver,
        EventKind.Cancel => component is ICancelReceiver,
        _ => false,
    };

    /// <summary>
    /// Submit passes with a plain InputEvent, while Navigate with a PointerEvent throws. Kinds not
    /// named here fall to the last arm and require a PointerEvent.
    /// </summary>
    private static void CheckEvent(EventKind kind, InputEvent e)
    {
        bool fits = kind switch
        {
            EventKind.Select or EventKind.SelectedUpdate or EventKind.Submit or EventKind.Cancel => true,
            EventKind.Navigate => e is NavigationEvent,
            _ => e is PointerEvent,
        };
        if (!fits)
        {
            throw new ArgumentException($"A {kind} event carries a {(kind == EventKind.Navigate ? nameof(NavigationEvent) : nameof(PointerEvent))}, not a {e.GetType().Name}.", nameof(e));
        }
    }

    /// <summary>
    /// The casts hold because Accepts has matched the interface and CheckEvent the event class
    /// before this is called.
    /// </summary>
    private static void Deliver(Component component, EventKind kind, InputEvent e)
    {
        try
        {
            switch (kind)
            {
                case EventKind.Press: ((IPressReceiver)component).OnPress((PointerEvent)e); break;
                case EventKind.Release: ((IReleaseReceiver)component).OnRelease((PointerEvent)e); break;
                case EventKind.Click: ((IClickReceiver)component).OnClick((PointerEvent)e); break;
                case EventKind.HoverEnter: ((IHoverEnterReceiver)component).OnHoverEnter((PointerEvent)e); break;
                case EventKind.HoverExit: ((IHoverExitReceiver)component).OnHoverExit((PointerEvent)e); break;
                case EventKind.DragArm: ((IDragArmReceiver)component).OnDragArm((PointerEvent)e); break;
                case EventKind.DragStart: ((IDragStartReceiver)component).OnDragStart((PointerEvent)e); break;
                case EventKind.DragMove: ((IDragMoveReceiver)component).OnDragMove((PointerEvent)e); break;
                case EventKind.DragEnd: ((IDragEndReceiver)component).OnDragEnd((PointerEvent)e); break;
                case EventKind.Drop: ((IDropReceiver)component).OnDropped((PointerEvent)e); break;
                case EventKind.Scroll: ((IScrollReceiver)component).OnScrolled((PointerEvent)e); break;
                case EventKind.Select: ((ISelectReceiver)component).OnSelected(e); break;
                case EventKind.SelectedUpdate: ((ISelectedUpdateReceiver)component).OnSelectedUpdate(e); break;
                case EventKind.Navigate: ((INavigateReceiver)component).OnNavigate((NavigationEvent)e); break;
                case EventKind.Submit: ((ISubmitReceiver)component).OnSubmit(e); break;
                case EventKind.Cancel: ((ICancelReceiver)component).OnCancel(e); break;
                // Thrown inside the try, so a kind that Accepts knows and this switch lacks ends
                // up in the log, not at the caller.
                default: throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
            }
        }
#pragma warning disable CA1031 // A receiver's fault is logged; the other receivers and the frame go on.
        catch (Exception exception)
#pragma warning restore CA1031
        {
            Log.Error($"{component.GetType().Name} on '{component.SceneObject.Name}' threw receiving {kind}: {exception}");
        }
    }
}
