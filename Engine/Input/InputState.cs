using System.Numerics;

namespace Engine.Input;

/// <summary>
/// What the player is doing this frame: touches, mouse, keys, a pad's buttons, and the named axes and buttons
/// derived from keys. A pad's button held reads as its key held too (<see cref="KeyOf"/>), so the pad plays
/// whatever the keys play. The host writes the pending state between frames; <see cref="BeginFrame"/> publishes it at the
/// start of the next frame, and game code only reads the published state. Screen positions are
/// logical-screen pixels with the origin at the lower left.
/// </summary>
public sealed class InputState
{
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";
    public const string SubmitButton = "Submit";
    public const string CancelButton = "Cancel";

    private const int MaxTouches = 10;
    private const int MouseButtonCount = 3;
    private static readonly int s_keyCount = Enum.GetValues<Key>().Length;
    private static readonly int s_padButtonCount = Enum.GetValues<PadButton>().Length;

    private readonly bool[] m_keys = new bool[s_keyCount];
    private readonly bool[] m_keysBefore = new bool[s_keyCount];
    private readonly bool[] m_pendingKeys = new bool[s_keyCount];
    private readonly bool[] m_pad = new bool[s_padButtonCount];
    private readonly bool[] m_padBefore = new bool[s_padButtonCount];
    private readonly bool[] m_pendingPad = new bool[s_padButtonCount];
    private readonly bool[] m_buttons = new bool[MouseButtonCount];
    private readonly bool[] m_buttonsBefore = new bool[MouseButtonCount];
    private readonly bool[] m_pendingButtons = new bool[MouseButtonCount];
    private readonly Touch[] m_touches = new Touch[MaxTouches];
    private readonly Touch[] m_pendingTouches = new Touch[MaxTouches];
    private int m_touchCount;
    private int m_pendingTouchCount;
    private Vector2 m_pendingMousePosition;
    private Vector2 m_pendingScroll;

    /// <summary>Whether the device reports touches; the desktop presents its mouse as one finger by default.</summary>
    public bool TouchSupported { get; set; }

    /// <summary>Whether a mouse is attached.</summary>
    public bool MousePresent { get; set; }

    /// <summary>With multi-touch off only the first finger is reported, as on a phone with it switched off.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    public int TouchCount => MultiTouchEnabled ? m_touchCount : Math.Min(m_touchCount, 1);

    public Vector2 MousePosition { get; private set; }

    /// <summary>Scroll of this frame in wheel notches; positive y scrolls up, positive x left.</summary>
    public Vector2 MouseScrollDelta { get; private set; }

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)TouchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {TouchCount} touches this frame.");
        }

        return m_touches[index];
    }

    public bool IsHeld(Key key) => m_keys[(int)key];

    public bool WentDown(Key key) => m_keys[(int)key] && !m_keysBefore[(int)key];

    public bool WentUp(Key key) => !m_keys[(int)key] && m_keysBefore[(int)key];

    public bool IsHeld(PadButton button) => m_pad[(int)button];

    public bool WentDown(PadButton button) => m_pad[(int)button] && !m_padBefore[(int)button];

    public bool WentUp(PadButton button) => !m_pad[(int)button] && m_padBefore[(int)button];

    /// <summary>The key a pad's button also presses.</summary>
    public static Key KeyOf(PadButton button) => button switch
    {
        PadButton.Confirm => Key.Enter,
        PadButton.Back => Key.Escape,
        PadButton.Up => Key.Up,
        PadButton.Down => Key.Down,
        PadButton.Left => Key.Left,
        PadButton.Right => Key.Right,
        PadButton.NextFocus => Key.Tab,
        PadButton.Reveal => Key.Space,
        _ => throw new ArgumentOutOfRangeException(nameof(button), button, "Not a pad button the game reads."),
    };

    public bool IsHeld(MouseButton button) => m_buttons[(int)button];

    public bool WentDown(MouseButton button) => m_buttons[(int)button] && !m_buttonsBefore[(int)button];

    public bool WentUp(MouseButton button) => !m_buttons[(int)button] && m_buttonsBefore[(int)button];

    /// <summary>-1, 0 or 1 from the arrow keys for "Horizontal" and "Vertical"; an unknown axis name is an error.</summary>
    public float GetAxisRaw(string axis) => axis switch
    {
        HorizontalAxis => Direction(Key.Left, Key.Right),
        VerticalAxis => Direction(Key.Down, Key.Up),
        _ => throw new ArgumentException($"There is no input axis '{axis}'; use \"{HorizontalAxis}\" or \"{VerticalAxis}\".", nameof(axis)),
    };

    /// <summary>Whether "Submit" (Enter) or "Cancel" (Escape) went down this frame; an unknown button name is an error.</summary>
    public bool GetButtonDown(string button) => button switch
    {
        SubmitButton => WentDown(Key.Enter),
        CancelButton => WentDown(Key.Escape),
        _ => throw new ArgumentException($"There is no input button '{button}'; use \"{SubmitButton}\" or \"{CancelButton}\".", nameof(button)),
    };

    /// <summary>Whether a key of the axis went down this frame, as a navigation step that should not wait for the repeat delay.</summary>
    public bool GetAxisButtonDown(string axis) => axis switch
    {
        HorizontalAxis => WentDown(Key.Left) || WentDown(Key.Right),
        VerticalAxis => WentDown(Key.Down) || WentDown(Key.Up),
        _ => throw new ArgumentException($"There is no input axis '{axis}'; use \"{HorizontalAxis}\" or \"{VerticalAxis}\".", nameof(axis)),
    };

    /// <summary>Sets whether a key is held from the next frame on.</summary>
    public void SetKey(Key key, bool down) => m_pendingKeys[(int)key] = down;

    /// <summary>Sets whether a pad's button is held from the next frame on.</summary>
    public void SetPadButton(PadButton button, bool down) => m_pendingPad[(int)button] = down;

    public void SetMouseButton(MouseButton button, bool down) => m_pendingButtons[(int)button] = down;

    public void SetMousePosition(Vector2 position) => m_pendingMousePosition = position;

    /// <summary>Adds scroll for the next frame; several calls between frames add up.</summary>
    public void AddScroll(Vector2 delta) => m_pendingScroll += delta;

    /// <summary>Sets the touches of the next frame; more than ten are dropped.</summary>
    public void SetTouches(ReadOnlySpan<Touch> touches)
    {
        m_pendingTouchCount = Math.Min(touches.Length, MaxTouches);
        touches[..m_pendingTouchCount].CopyTo(m_pendingTouches);
    }

    /// <summary>Called by the runtime at the start of a frame to publish what the host collected.</summary>
    public void BeginFrame()
    {
        Array.Copy(m_keys, m_keysBefore, s_keyCount);
        Array.Copy(m_pendingKeys, m_keys, s_keyCount);
        Array.Copy(m_pad, m_padBefore, s_padButtonCount);
        Array.Copy(m_pendingPad, m_pad, s_padButtonCount);
        for (int i = 0; i < s_padButtonCount; i++)
        {
            m_keys[(int)KeyOf((PadButton)i)] |= m_pad[i];
        }

        Array.Copy(m_buttons, m_buttonsBefore, MouseButtonCount);
        Array.Copy(m_pendingButtons, m_buttons, MouseButtonCount);
        Array.Copy(m_pendingTouches, m_touches, m_pendingTouchCount);
        m_touchCount = m_pendingTouchCount;
        MousePosition = m_pendingMousePosition;
        MouseScrollDelta = m_pendingScroll;
        m_pendingScroll = Vector2.Zero;
    }

    private float Direction(Key negative, Key positive) => (IsHeld(positive) ? 1f : 0f) - (IsHeld(negative) ? 1f : 0f);
}
