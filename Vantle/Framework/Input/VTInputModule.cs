using System.Numerics;
using Engine.Events;
using Engine.Input;
using Engine.Scenes;

namespace Vantle;

/// <summary>
/// The framework's input module, on the director's root object, run by the event system there in the input
/// phase. It follows the shared pointer rules with three differences the framework relies on: <see cref="Ban"/>
/// suspends all processing; a device that supports touch processes touches only, never the mouse; and the
/// record of a lifted finger stays readable through <see cref="GetCurPointerData"/> until the first frame in
/// which no touch remains, so the drag managers can read in the late-frame phase what it was lifted over.
/// </summary>
public partial class VTInputModule : PointerInputModule
{
    private float m_PrevActionTime;
    private Vector2 m_LastMoveVector;
    private int m_ConsecutiveMoveCount;
    private Vector2 m_LastMousePosition;
    private Vector2 m_MousePosition;
    private SceneObject? m_CurrentFocusedObject;
    private bool m_Ban;
    private string m_HorizontalAxis = InputState.HorizontalAxis;
    private string m_VerticalAxis = InputState.VerticalAxis;
    private string m_SubmitButton = InputState.SubmitButton;
    private string m_CancelButton = InputState.CancelButton;
    private float m_InputActionsPerSecond = 10f;
    private float m_RepeatDelay = 0.5f;
    private bool m_ForceModuleActive;

    public enum InputMode
    {
        Mouse = 0,
        Buttons = 1,
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "The mode is read off the module the event system runs, like its other settings.")]
    public InputMode inputMode => InputMode.Mouse;

    public bool allowActivationOnMobileDevice
    {
        get => m_ForceModuleActive;
        set => m_ForceModuleActive = value;
    }

    public bool forceModuleActive
    {
        get => m_ForceModuleActive;
        set => m_ForceModuleActive = value;
    }

    public float inputActionsPerSecond
    {
        get => m_InputActionsPerSecond;
        set => m_InputActionsPerSecond = value;
    }

    public float repeatDelay
    {
        get => m_RepeatDelay;
        set => m_RepeatDelay = value;
    }

    public string horizontalAxis
    {
        get => m_HorizontalAxis;
        set => m_HorizontalAxis = value;
    }

    public string verticalAxis
    {
        get => m_VerticalAxis;
        set => m_VerticalAxis = value;
    }

    public string submitButton
    {
        get => m_SubmitButton;
        set => m_SubmitButton = value;
    }

    public string cancelButton
    {
        get => m_CancelButton;
        set => m_CancelButton = value;
    }

    /// <summary>While set, nothing is processed: presses and releases that happen meanwhile are never seen.</summary>
    public bool Ban
    {
        get => m_Ban;
        set => m_Ban = value;
    }

    private float UnscaledTime => (float)Runtime.Clock.UnscaledTime;

    /// <summary>The record of pointer <paramref name="fingerId"/> (a touch's finger id) if there is one; it never makes one.</summary>
    public PointerEvent? GetCurPointerData(int fingerId) => TryGetPointer(fingerId, out PointerEvent? record) ? record : null;

    /// <summary>What the left mouse button's pointer was over in the last processed frame.</summary>
    public SceneObject? GetCurrentFocusedObject() => m_CurrentFocusedObject;

    public override void UpdateModule()
    {
        if (ShouldIgnoreEventsOnNoFocus())
        {
            return;
        }

        m_LastMousePosition = m_MousePosition;
        m_MousePosition = Input.MousePosition;
    }

    public override bool IsModuleSupported() => m_ForceModuleActive || Input.MousePresent || Input.TouchSupported;

    public override bool ShouldActivateModule()
    {
        if (!base.ShouldActivateModule())
        {
            return false;
        }

        InputState input = Input;
        return m_ForceModuleActive
            || input.GetButtonDown(m_SubmitButton)
            || input.GetButtonDown(m_CancelButton)
            || !IsApproximatelyZero(input.GetAxisRaw(m_HorizontalAxis))
            || !IsApproximatelyZero(input.GetAxisRaw(m_VerticalAxis))
            || Vector2.DistanceSquared(m_MousePosition, m_LastMousePosition) > 0f
            || input.WentDown(MouseButton.Left)
            || input.TouchCount > 0;
    }

    public override void ActivateModule()
    {
        if (ShouldIgnoreEventsOnNoFocus())
        {
            return;
        }

        base.ActivateModule();
        m_MousePosition = Input.MousePosition;
        m_LastMousePosition = Input.MousePosition;
        if (EventSystem is { } events)
        {
            SceneObject? toSelect = events.Selected ?? events.FirstSelected;

            // Selecting again what is selected tells it once more, so clear first.
            events.SetSelected(null);
            events.SetSelected(toSelect);
        }
    }

    public override void DeactivateModule()
    {
        base.DeactivateModule();
        EventSystem?.SetSelected(null);
    }

    public override void Process()
    {
        if (m_Ban || ShouldIgnoreEventsOnNoFocus())
        {
            return;
        }

        bool usedEvent = SendUpdateEventToSelectedObject();
        if (EventSystem is { SendNavigationEvents: true } && !usedEvent && !SendMoveEventToSelectedObject())
        {
            SendSubmitEventToSelectedObject();
        }

        if (Input.TouchSupported)
        {
            ProcessTouchEvents();
            if (Input.TouchCount == 0 && PointerCount > 0)
            {
                ClearPointers();
            }

            // A desktop presents its mouse as a finger, but its wheel is no finger: lists under it scroll.
            if (Input.MousePresent)
            {
                ProcessWheel();
            }
        }
        else if (Input.MousePresent)
        {
            ProcessMouseEvent(0);
        }
    }

    /// <summary>On a desktop the game stops reacting while its window is in the background, as a phone's app does when it is paused.</summary>
    private bool ShouldIgnoreEventsOnNoFocus() =>
        !Runtime.HasFocus && (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || OperatingSystem.IsLinux());

    private static bool IsApproximatelyZero(float value) => MathF.Abs(value) < 1e-6f;
}
