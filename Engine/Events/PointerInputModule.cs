using System.Numerics;
using Engine.Input;
using Engine.Scenes;

namespace Engine.Events;

/// <summary>
/// Base of the modules that turn input into events. It keeps one record per pointer id, casts every
/// pointer against all raycasters, and knows the hover and drag rules that every module shares. The event
/// system on the same object calls, each frame: <see cref="UpdateModule"/>; then, while the module is not
/// active yet, <see cref="IsModuleSupported"/> and <see cref="ShouldActivateModule"/> and, if both hold,
/// <see cref="ActivateModule"/>; then <see cref="Process"/>. Records are reused, so a steady frame allocates nothing.
/// </summary>
public abstract class PointerInputModule : Component
{
    public const int LeftMousePointerId = -1;
    public const int RightMousePointerId = -2;
    public const int MiddleMousePointerId = -3;

    private readonly Dictionary<int, PointerEvent> m_pointers = [];
    private readonly Stack<PointerEvent> m_spare = new();
    private readonly List<PointerHit> m_hits = [];
    private readonly MouseFrame m_mouse = new();
    private readonly PointerEvent m_wheel = new();

    /// <summary>The event system this module belongs to, on the same object.</summary>
    public EventSystem? EventSystem => GetComponent<EventSystem>();

    protected EngineRuntime Runtime => SceneObject.Scene?.Runtime ?? EngineRuntime.Current;

    protected InputState Input => Runtime.Input;

    protected int PointerCount => m_pointers.Count;

    /// <summary>Reads what it needs of this frame's input before anything else.</summary>
    public virtual void UpdateModule()
    {
    }

    public virtual bool IsModuleSupported() => true;

    public virtual bool ShouldActivateModule() => IsActiveAndEnabled;

    public virtual void ActivateModule()
    {
    }

    /// <summary>Tells every pointer's hovered objects that it left them and forgets all records.</summary>
    public virtual void DeactivateModule()
    {
        foreach (PointerEvent data in m_pointers.Values)
        {
            ChangeHover(data, null);
        }

        ClearPointers();
    }

    /// <summary>Whether the module selects something on its own when nothing is selected; none of ours does.</summary>
    public virtual bool ForceAutoSelect() => false;

    /// <summary>Turns this frame's input into events.</summary>
    public abstract void Process();

    /// <summary>The record of <paramref name="pointerId"/> if there is one; never makes one.</summary>
    protected bool TryGetPointer(int pointerId, out PointerEvent? record) => m_pointers.TryGetValue(pointerId, out record);

    /// <summary>The record of <paramref name="pointerId"/>, made (from the spare pool when it can) if there is none.</summary>
    protected PointerEvent GetPointer(int pointerId, out bool created)
    {
        if (m_pointers.TryGetValue(pointerId, out PointerEvent? pointer))
        {
            created = false;
            return pointer;
        }

        pointer = m_spare.Count > 0 ? m_spare.Pop() : new PointerEvent();
        pointer.Clear(pointerId);
        m_pointers.Add(pointerId, pointer);
        created = true;
        return pointer;
    }

    /// <summary>Forgets every pointer record at once; their objects go back to the spare pool.</summary>
    protected void ClearPointers()
    {
        foreach (PointerEvent data in m_pointers.Values)
        {
            m_spare.Push(data);
        }

        m_pointers.Clear();
    }

    /// <summary>
    /// The record of a touch's finger brought up to date: position, delta and the front-most hit (none for a
    /// cancelled touch). Pressed when the touch began or its record is new; released when it ended or was cancelled.
    /// </summary>
    protected PointerEvent GetTouchPointer(Touch touch, out bool pressed, out bool released)
    {
        PointerEvent data = GetPointer(touch.FingerId, out bool created);
        data.Reset();
        pressed = created || touch.Phase == TouchPhase.Began;
        released = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        if (created)
        {
            data.Position = touch.Position;
        }

        data.Delta = pressed ? Vector2.Zero : touch.Position - data.Position;
        data.Position = touch.Position;
        data.ScrollDelta = Vector2.Zero;
        data.Button = MouseButton.Left;
        if (touch.Phase == TouchPhase.Canceled)
        {
            data.CurrentHit = default;
        }
        else
        {
            Raycast(data);
        }

        return data;
    }

    /// <summary>
    /// The three buttons of mouse <paramref name="mouseId"/> (0 for the one a desktop has) brought up to date.
    /// The left button's record is cast; the others share its position, scroll and hit. Mouse 0's records
    /// have the ids <see cref="LeftMousePointerId"/>, <see cref="RightMousePointerId"/> and <see cref="MiddleMousePointerId"/>.
    /// </summary>
    protected MouseFrame GetMouseFrame(int mouseId)
    {
        int baseId = -3 * mouseId;
        PointerEvent left = GetPointer(baseId + LeftMousePointerId, out bool created);
        left.Reset();
        Vector2 position = Input.MousePosition;
        if (created)
        {
            left.Position = position;
        }

        left.Delta = position - left.Position;
        left.Position = position;
        left.ScrollDelta = Input.MouseScrollDelta;
        left.Button = MouseButton.Left;
        Raycast(left);

        PointerEvent right = CopyMouse(left, baseId + RightMousePointerId, MouseButton.Right);
        PointerEvent middle = CopyMouse(left, baseId + MiddleMousePointerId, MouseButton.Middle);
        m_mouse.Left.Set(left, Input.WentDown(MouseButton.Left), Input.WentUp(MouseButton.Left));
        m_mouse.Right.Set(right, Input.WentDown(MouseButton.Right), Input.WentUp(MouseButton.Right));
        m_mouse.Middle.Set(middle, Input.WentDown(MouseButton.Middle), Input.WentUp(MouseButton.Middle));
        return m_mouse;
    }

    /// <summary>
    /// Sends this frame's mouse wheel, if it turned, up from the scroll receiver under the mouse. For a device
    /// that reports touches yet has a mouse (a desktop playing as a phone): its touch path never reads the
    /// mouse, and the wheel is no finger. It casts a record of its own, so no pointer record is made or moved.
    /// </summary>
    protected void ProcessWheel()
    {
        Vector2 scroll = Input.MouseScrollDelta;
        if (scroll.LengthSquared() <= 1e-12f)
        {
            return;
        }

        m_wheel.Clear(LeftMousePointerId);
        m_wheel.Position = Input.MousePosition;
        m_wheel.ScrollDelta = scroll;
        Raycast(m_wheel);
        EventRouter.SendUp(EventRouter.FindReceiver(m_wheel.CurrentHit.Target, EventKind.Scroll), EventKind.Scroll, m_wheel);
    }

    /// <summary>Casts the pointer's position against every raycaster; the front-most hit becomes its current hit.</summary>
    protected void Raycast(PointerEvent data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (EventSystem is { } events)
        {
            events.RaycastAll(data, m_hits);
        }
        else
        {
            m_hits.Clear();
        }

        data.CurrentHit = m_hits.Count > 0 ? m_hits[0] : default;
        m_hits.Clear();
    }

    /// <summary>Hover follows the current hit: see <see cref="ChangeHover"/>.</summary>
    protected static void ProcessMove(PointerEvent data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ChangeHover(data, data.CurrentHit.Target);
    }

    /// <summary>
    /// Moves the pointer's hover to <paramref name="next"/>. Objects it leaves are told exit, from the old
    /// object up to (not including) the nearest ancestor it shares with the new one; objects it enters are
    /// told enter, from the new object up to that ancestor. With nothing to leave from or nothing to go to,
    /// everything hovered is told exit first.
    /// </summary>
    protected static void ChangeHover(PointerEvent data, SceneObject? next)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (next is null || data.Hovered is null)
        {
            // The chain runs from the outermost object in, so the innermost hears of leaving first.
            List<SceneObject> chain = data.HoverChain;
            for (int i = chain.Count - 1; i >= 0; i--)
            {
                EventRouter.Send(chain[i], EventKind.HoverExit, data);
            }

            chain.Clear();
            if (next is null)
            {
                data.Hovered = null;
                return;
            }
        }

        if (ReferenceEquals(data.Hovered, next))
        {
            return;
        }

        SceneObject? shared = SharedAncestor(data.Hovered, next);
        for (SceneObject? node = data.Hovered; node is not null && !ReferenceEquals(node, shared); node = node.Parent)
        {
            EventRouter.Send(node, EventKind.HoverExit, data);
            data.HoverChain.Remove(node);
        }

        data.Hovered = next;
        int below = data.HoverChain.Count;
        for (SceneObject? node = next; node is not null && !ReferenceEquals(node, shared); node = node.Parent)
        {
            EventRouter.Send(node, EventKind.HoverEnter, data);
            data.HoverChain.Insert(below, node);
        }
    }

    /// <summary>
    /// Starts the drag once the pressed pointer moved past the threshold (at once when the record does not
    /// use one), then drags each frame it moves. The press target, if it is not what is dragged, is released
    /// and loses its click.
    /// </summary>
    protected void ProcessDrag(PointerEvent data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!data.IsMoving || data.DragTarget is null)
        {
            return;
        }

        if (!data.Dragging && PastDragThreshold(data))
        {
            EventRouter.Send(data.DragTarget, EventKind.DragStart, data);
            data.Dragging = true;
        }

        if (data.Dragging)
        {
            if (!ReferenceEquals(data.PressTarget, data.DragTarget))
            {
                EventRouter.Send(data.PressTarget, EventKind.Release, data);
                data.EligibleForClick = false;
                data.PressTarget = null;
                data.RawPressObject = null;
            }

            EventRouter.Send(data.DragTarget, EventKind.DragMove, data);
        }
    }

    private bool PastDragThreshold(PointerEvent data)
    {
        if (!data.UseDragThreshold)
        {
            return true;
        }

        float threshold = EventSystem?.DragThreshold ?? 0f;
        return Vector2.DistanceSquared(data.PressPosition, data.Position) >= threshold * threshold;
    }

    private PointerEvent CopyMouse(PointerEvent left, int pointerId, MouseButton button)
    {
        PointerEvent copy = GetPointer(pointerId, out _);
        copy.Reset();
        copy.Position = left.Position;
        copy.Delta = left.Delta;
        copy.ScrollDelta = left.ScrollDelta;
        copy.CurrentHit = left.CurrentHit;
        copy.Button = button;
        return copy;
    }

    private static SceneObject? SharedAncestor(SceneObject? a, SceneObject? b)
    {
        for (SceneObject? x = a; x is not null; x = x.Parent)
        {
            for (SceneObject? y = b; y is not null; y = y.Parent)
            {
                if (ReferenceEquals(x, y))
                {
                    return x;
                }
            }
        }

        return null;
    }
}
