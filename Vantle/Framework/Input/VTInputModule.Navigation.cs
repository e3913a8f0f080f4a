using System.Numerics;
using Engine.Events;
using Engine.Input;

namespace Vantle;

public partial class VTInputModule
{
    private const float MoveDeadZone = 0.6f;

    private readonly InputEvent m_selectionEvent = new();
    private readonly NavigationEvent m_navigationEvent = new();

    /// <summary>Tells the selected element it is still selected; true when it used the event.</summary>
    protected bool SendUpdateEventToSelectedObject()
    {
        if (EventSystem?.Selected is not { } selected)
        {
            return false;
        }

        m_selectionEvent.Reset();
        EventRouter.Send(selected, EventKind.SelectedUpdate, m_selectionEvent);
        return m_selectionEvent.Used;
    }

    /// <summary>
    /// Sends a move to the selected element when the axes point somewhere: at once when an axis key went
    /// down, else no sooner than the repeat rate allows, and after the longer repeat delay for the second
    /// step of a direction held down. True when the element used the event.
    /// </summary>
    protected bool SendMoveEventToSelectedObject()
    {
        float now = UnscaledTime;
        Vector2 movement = GetRawMoveVector();
        if (IsApproximatelyZero(movement.X) && IsApproximatelyZero(movement.Y))
        {
            m_ConsecutiveMoveCount = 0;
            return false;
        }

        bool similarDir = Vector2.Dot(movement, m_LastMoveVector) > 0f;
        InputState input = Input;
        if (!input.GetAxisButtonDown(m_HorizontalAxis) && !input.GetAxisButtonDown(m_VerticalAxis))
        {
            bool allowed = similarDir && m_ConsecutiveMoveCount == 1
                ? now > m_PrevActionTime + m_RepeatDelay
                : now > m_PrevActionTime + (1f / m_InputActionsPerSecond);
            if (!allowed)
            {
                return false;
            }
        }

        m_navigationEvent.Set(movement, MoveDeadZone);
        if (m_navigationEvent.Direction == MoveDirection.None)
        {
            m_ConsecutiveMoveCount = 0;
        }
        else
        {
            EventRouter.Send(EventSystem?.Selected, EventKind.Navigate, m_navigationEvent);
            m_ConsecutiveMoveCount = similarDir ? m_ConsecutiveMoveCount + 1 : 1;
            m_PrevActionTime = now;
            m_LastMoveVector = movement;
        }

        return m_navigationEvent.Used;
    }

    /// <summary>Sends submit and cancel for the buttons that went down this frame; true when the selected element used them.</summary>
    protected bool SendSubmitEventToSelectedObject()
    {
        if (EventSystem?.Selected is not { } selected)
        {
            return false;
        }

        m_selectionEvent.Reset();
        if (Input.GetButtonDown(m_SubmitButton))
        {
            EventRouter.Send(selected, EventKind.Submit, m_selectionEvent);
        }

        if (Input.GetButtonDown(m_CancelButton))
        {
            EventRouter.Send(selected, EventKind.Cancel, m_selectionEvent);
        }

        return m_selectionEvent.Used;
    }

    /// <summary>The raw axes; an axis whose key went down this frame counts fully, so a tap moves as far as a hold.</summary>
    protected Vector2 GetRawMoveVector()
    {
        InputState input = Input;
        var move = new Vector2(input.GetAxisRaw(m_HorizontalAxis), input.GetAxisRaw(m_VerticalAxis));
        if (input.GetAxisButtonDown(m_HorizontalAxis))
        {
            move.X = move.X < 0f ? -1f : move.X > 0f ? 1f : 0f;
        }

        if (input.GetAxisButtonDown(m_VerticalAxis))
        {
            move.Y = move.Y < 0f ? -1f : move.Y > 0f ? 1f : 0f;
        }

        return move;
    }
}
