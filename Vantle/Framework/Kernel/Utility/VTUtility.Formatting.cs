using System.Globalization;
using Engine.Rendering;

namespace Vantle;

public static partial class VTUtility
{
    /// <summary>
    /// Eight upper-case hex digits r, g, b, a, each component × 255 rounded half to even; components outside
    /// 0 .. 1 are held at its ends, so the text always has two digits a component.
    /// </summary>
    public static string ColorToHex(Color color) => string.Format(
        CultureInfo.InvariantCulture,
        "{0:X2}{1:X2}{2:X2}{3:X2}",
        ToByte(color.R),
        ToByte(color.G),
        ToByte(color.B),
        ToByte(color.A));

    /// <summary>The colour of the first eight hex digits of <paramref name="hex"/>, read as r, g, b, a; a leading '#' is allowed.</summary>
    /// <exception cref="FormatException">Fewer than eight hex digits: write the colour as RRGGBBAA.</exception>
    public static Color HexToColor(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        ReadOnlySpan<char> digits = hex.AsSpan().TrimStart('#');
        if (digits.Length < 8
            || !byte.TryParse(digits[..2], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out byte r)
            || !byte.TryParse(digits[2..4], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out byte g)
            || !byte.TryParse(digits[4..6], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out byte b)
            || !byte.TryParse(digits[6..8], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out byte a))
        {
            throw new FormatException($"'{hex}' is not a colour: write eight hex digits RRGGBBAA, such as FF0000FF for opaque red.");
        }

        return new Color(r / 255f, g / 255f, b / 255f, a / 255f);
    }

    /// <summary>Whether the two colours are the same in 8 bits a component, as they would be stored.</summary>
    public static bool EqualColor32(Color colorA, Color colorB) =>
        ToByte(colorA.R) == ToByte(colorB.R) && ToByte(colorA.G) == ToByte(colorB.G)
        && ToByte(colorA.B) == ToByte(colorB.B) && ToByte(colorA.A) == ToByte(colorB.A);

    /// <summary>
    /// <paramref name="time"/> seconds as "mm:ss", or "hh:mm:ss" with hours taken modulo 24 when
    /// <paramref name="isHour"/> is set. Fractions are dropped and a negative time reads as 0.
    /// </summary>
    public static string TimeToString(float time, bool isHour)
    {
        long seconds = float.IsNaN(time) || time <= 0f ? 0 : (long)Math.Min(time, long.MaxValue / 2);
        long minutes = seconds / 60;
        return isHour
            ? string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600 % 24:D2}:{minutes % 60:D2}:{seconds % 60:D2}")
            : string.Create(CultureInfo.InvariantCulture, $"{minutes:D2}:{seconds % 60:D2}");
    }

    /// <summary>Seconds from <see cref="m_datatime"/> to the device's local time now, rounded.</summary>
    public static int GetTimeStamp() => GetTimeStamp(DateTime.Now);

    /// <summary>Seconds from <see cref="m_datatime"/> to <paramref name="localTime"/>, rounded half to even and held within 32 bits.</summary>
    public static int GetTimeStamp(DateTime localTime)
    {
        double seconds = Math.Round((localTime - m_datatime).TotalSeconds, MidpointRounding.ToEven);
        return (int)Math.Clamp(seconds, int.MinValue, int.MaxValue);
    }

    private static int ToByte(float component) =>
        (int)Math.Round(Math.Clamp(float.IsNaN(component) ? 0f : component, 0f, 1f) * 255.0, MidpointRounding.ToEven);
}
