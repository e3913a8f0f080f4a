using System.Numerics;
using Engine.Input;
using Engine.Scenes;

namespace Engine.Events;

/// <summary>
/// The record of one pointer (a finger or a mouse button) that an input module keeps from frame to frame,
/// and the event its receivers are given. Positions are screen pixels, origin at the lower left.
/// </summary>
public sealed class PointerEvent : InputEvent
{
    private SceneObject? m_pressTarget;

    /// <summary>The finger id of a touch, or a negative id for a mouse button.</summary>
    public int PointerId { get; internal set; }

    public MouseButton Button { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    public Vector2 ScrollDelta { get; set; }

    /// <summary>What took the press (its press or click receiver); setting it keeps the one before in <see cref="LastPressTarget"/>.</summary>
    public SceneObject? PressTarget
    {
        get => m_pressTarget;
        set
        {
            if (!ReferenceEquals(m_pressTarget, value))
            {
                LastPressTarget = m_pressTarget;
                m_pressTarget = value;
            }
        }
    }

    /// <summary>The previous press target, to tell a repeated click from a new one.</summary>
    public SceneObject? LastPressTarget { get; private set; }

    /// <summary>The object the pointer went down on, whether or not it receives presses.</summary>
    public SceneObject? RawPressObject { get; set; }

    /// <summary>What this press drags; a receiver may clear it to stop drag events for the rest of the press.</summary>
    public SceneObject? DragTarget { get; set; }

    /// <summary>The object the pointer is over, as last told by enter and exit events.</summary>
    public SceneObject? Hovered { get; set; }

    /// <summary>Every object told that the pointer entered it and not yet that it left, outermost first.</summary>
    public List<SceneObject> HoverChain { get; } = [];

    public PointerHit PressHit { get; set; }

    /// <summary>The front-most hit under the pointer this frame.</summary>
    public PointerHit CurrentHit { get; set; }

    public int ClickCount { get; set; }

    /// <summary>Unscaled time of the last press, in seconds.</summary>
    public float ClickTime { get; set; }

    public bool EligibleForClick { get; set; }

    public bool Dragging { get; set; }

    /// <summary>Whether a drag waits for the pointer to travel the event system's drag threshold.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public bool IsMoving => Delta.LengthSquared() > 0f;

    /// <summary>Makes a record from the spare pool as good as new for another pointer.</summary>
    internal void Clear(int pointerId)
    {
        Reset();
        PointerId = pointerId;
        Button = MouseButton.Left;
        Position = Delta = PressPosition = ScrollDelta = Vector2.Zero;
        m_pressTarget = LastPressTarget = RawPressObject = DragTarget = Hovered = null;
        HoverChain.Clear();
        PressHit = CurrentHit = default;
        ClickCount = 0;
        ClickTime = 0f;
        EligibleForClick = Dragging = false;
        UseDragThreshold = true;
    }
}
