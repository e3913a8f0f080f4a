using System.Globalization;
using Engine;
using Engine.Rendering;

namespace Game.Desktop.Window;

/// <summary>
/// The phone screen the game runs on: its logical size and the insets of its notch and rounded corners,
/// in pixels from each edge. The director, the canvases and the safe-area layouts read it as a phone's own.
/// </summary>
public sealed record PhoneScreen(int Width, int Height, int Left = 0, int Top = 0, int Right = 0, int Bottom = 0)
{
    public static PhoneScreen Default { get; } = new(EngineRuntime.DefaultScreenWidth, EngineRuntime.DefaultScreenHeight);

    /// <summary>The screen as the runtime holds it, the safe area measured from the lower left.</summary>
    public ScreenInfo ToScreenInfo() => new(Width, Height)
    {
        SafeArea = new Rect(Left, Bottom, Width - Left - Right, Height - Top - Bottom),
    };

    /// <summary>Reads "WxH", such as "1170x2532"; a bad text throws a <see cref="FormatException"/> that names it.</summary>
    public static (int Width, int Height) ParseSize(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        string[] parts = text.Split('x', 'X');
        if (parts.Length == 2 && TryPixels(parts[0], 16, out int width) && TryPixels(parts[1], 16, out int height))
        {
            return (width, height);
        }

        throw new FormatException($"--screen takes a size as WxH in pixels from 16 to 16384, such as 1170x2532, not '{text}'.");
    }

    /// <summary>Reads "L,T,R,B" in pixels; a bad text throws a <see cref="FormatException"/> that names it.</summary>
    public static (int Left, int Top, int Right, int Bottom) ParseInsets(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        string[] parts = text.Split(',');
        if (parts.Length == 4 && TryPixels(parts[0], 0, out int left) && TryPixels(parts[1], 0, out int top)
            && TryPixels(parts[2], 0, out int right) && TryPixels(parts[3], 0, out int bottom))
        {
            return (left, top, right, bottom);
        }

        throw new FormatException($"--safe-area takes four insets L,T,R,B in whole pixels, such as 0,141,0,102, not '{text}'.");
    }

    /// <summary>Throws a <see cref="FormatException"/> when the insets leave no screen between them.</summary>
    public PhoneScreen Checked() =>
        Left + Right < Width && Top + Bottom < Height
            ? this
            : throw new FormatException(FormattableString.Invariant(
                $"--safe-area {Left},{Top},{Right},{Bottom} leaves nothing of the {Width} x {Height} screen; the insets of two opposite edges must add up to less than its size."));

    private static bool TryPixels(string text, int least, out int pixels) =>
        int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out pixels) && pixels >= least && pixels <= 16384;
}
