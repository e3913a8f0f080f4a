using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Reads the window's keys, the first pad's buttons, the mouse and its wheel into the runtime's input once a frame,
/// with the logical screen's coordinates; F11 or Alt+Enter fill the screen. The mouse is sampled at every poll in
/// between (see <see cref="MouseSamples"/>), so a click shorter than a frame still reaches the game.
/// </summary>
internal sealed class WindowInput(WindowFrame window)
{
    private readonly PointerFeed m_pointer = new();
    private bool m_toggleHeld;
    private bool m_pointingHand;

    /// <summary>What every poll of the frame saw of the mouse; the pacer samples it while it waits.</summary>
    public MouseSamples Mouse { get; } = new();

    /// <summary>Asked before the mouse is read: while it answers true, something else writes the pointer.</summary>
    public Func<bool>? PointerTaken { get; set; }

    /// <summary>Asked whether what is under the mouse can be tapped, for the pointing hand.</summary>
    public Func<Vector2, bool>? Tappable { get; set; }

    public void Read(InputState input, Letterbox letterbox)
    {
        foreach ((Key key, KeyboardKey desktop) in KeyMap.Keys)
        {
            input.SetKey(key, IsKeyDown(desktop));
        }

        bool pad = IsGamepadAvailable(0);
        foreach ((PadButton button, GamepadButton padButton) in KeyMap.PadButtons)
        {
            input.SetPadButton(button, pad && IsGamepadButtonDown(0, padButton));
        }

        // Held, not pressed: the pacer reads the input while it waits, so raylib's own edge would be gone by now.
        bool toggle = IsKeyDown(KeyboardKey.F11) || (AltHeld() && IsKeyDown(KeyboardKey.Enter));
        if (toggle && !m_toggleHeld)
        {
            window.ToggleFullscreen();
        }

        m_toggleHeld = toggle;

        // Alt+Enter is the window's; the game does not see it as a confirm.
        if (AltHeld())
        {
            input.SetKey(Key.Enter, false);
        }

        Vector2 mouse = letterbox.WindowToLogical(GetMousePosition());
        ShowPointingHand(Tappable?.Invoke(mouse) == true);
        PointerReading reading = Mouse.TakeReading(mouse);
        if (PointerTaken?.Invoke() == true)
        {
            return;
        }

        m_pointer.Report(input, reading);
        input.SetMouseButton(Input.MouseButton.Right, IsMouseButtonDown(Raylib_cs.MouseButton.Right));
        input.SetMouseButton(Input.MouseButton.Middle, IsMouseButtonDown(Raylib_cs.MouseButton.Middle));
        input.AddScroll(Mouse.TakeWheel());
    }

    private static bool AltHeld() => IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);

    private void ShowPointingHand(bool hand)
    {
        if (hand != m_pointingHand)
        {
            m_pointingHand = hand;
            SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
        }
    }
}
