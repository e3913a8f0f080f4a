/*
 * Checks static helpers for text formats, random picks, language tags, time stamps and plane
 * geometry against values worked out by hand. The tests share no state and do not depend on order.
 * Their cases lie mostly at the edges: wrapping, clamping, empty lists, bad digits and coinciding
 * points. Where trigonometry rounds, the comparison allows for it by checking 3 or 5 decimals.
 */
using System.Numerics;
using Engine.Rendering;

namespace Vantle.Tests.Kernel;

public sealed class VTUtilityTests
{
    /// <summary>
    /// 3725 s is 1 h, 2 min and 5 s; without the hour field the minutes run on to 62. 90000 s is 25
    /// h, shown as 01. Fractions are cut off, so 59.9 stays 59, and negative time shows as zero.
    /// </summary>
    [Theory]
    [InlineData(65f, false, "01:05")]
    [InlineData(3725f, true, "01:02:05")]
    [InlineData(90000f, true, "01:00:00")]
    [InlineData(3725f, false, "62:05")]
    [InlineData(59.9f, false, "00:59")]
    [InlineData(-5f, true, "00:00:00")]
    public void TimeToString_gives_two_digit_fields_and_wraps_hours_at_a_day(float time, bool isHour, string expected) =>
        Assert.Equal(expected, VTUtility.TimeToString(time, isHour));

    /// <summary>
    /// The digits run red, green, blue, alpha. 0.5 * 255 = 127.5 rounds to 128, hex 80, and 0.2 *
    /// 255 = 51 is hex 33; 1.5 and -0.2 are held at FF and 00.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, "FF0000FF")]
    [InlineData(0.5f, 0.2f, 0f, 0f, "80330000")]
    [InlineData(1.5f, -0.2f, 0f, 1f, "FF0000FF")]
    public void ColorToHex_rounds_to_the_nearest_byte_and_holds_components_within_a_byte(float r, float g, float b, float a, string expected) =>
        Assert.Equal(expected, VTUtility.ColorToHex(new Color(r, g, b, a)));

    [Fact]
    public void HexToColor_reads_four_byte_pairs_and_refuses_fewer_than_eight_digits()
    {
        Assert.Equal(new Color(1f, 0f, 0f, 1f), VTUtility.HexToColor("FF0000FF"));
        // A leading # is skipped, lower case is accepted and text after the eighth digit is
        // ignored.
        Assert.Equal(new Color(0f, 0f, 1f, 128 / 255f), VTUtility.HexToColor("#0000ff80ignored"));
        // Compared as bytes, since hex keeps 256 steps per component and 0.3 does not come back
        // exactly.
        Assert.True(VTUtility.EqualColor32(VTUtility.HexToColor(VTUtility.ColorToHex(new Color(0.3f, 0.6f, 0.9f, 0.5f))), new Color(0.3f, 0.6f, 0.9f, 0.5f)));
        Assert.Throws<FormatException>(() => VTUtility.HexToColor("FF0000"));
        Assert.Throws<FormatException>(() => VTUtility.HexToColor("FF00ZZFF"));
    }

    [Fact]
    public void Random_picks_take_from_the_list_until_it_is_empty_and_then_give_none()
    {
        var random = new Random(7);
        var one = new List<string> { "only" };
        Assert.Equal("only", VTUtility.GetRandomItemFromListDelete(one, random));
        Assert.Empty(one);
        Assert.Null(VTUtility.GetRandomItemFromListDelete(one, random));
        Assert.Null(VTUtility.GetRandomItemFromList(one, random));

        var many = new List<int> { 1, 2, 3, 4, 5 };
        var taken = new List<int>();
        // An int list cannot signal "none" with null, so the loop ends on Count.
        while (many.Count > 0)
        {
            taken.Add(VTUtility.GetRandomItemFromListDelete(many, random));
        }

        // Sorting removes the random order and leaves the point: each item was taken exactly once.
        Assert.Equal([1, 2, 3, 4, 5], taken.Order());
    }

    /// <summary>
    /// Hyphen and underscore both separate the parts. The script outranks the region: zh_Hans_HK
    /// counts although zh-HK does not.
    /// </summary>
    [Theory]
    [InlineData("zh", true)]
    [InlineData("zh-CN", true)]
    [InlineData("zh_Hans_HK", true)]
    [InlineData("zh-SG", true)]
    [InlineData("zh-TW", false)]
    [InlineData("zh-Hant", false)]
    [InlineData("zh-HK", false)]
    [InlineData("ja-JP", false)]
    [InlineData("en", false)]
    public void Only_Chinese_in_simplified_characters_counts_as_Chinese(string language, bool chinese) =>
        Assert.Equal(chinese, VTUtility.IsSimplifiedChinese(language));

    [Fact]
    public void Time_stamps_count_seconds_from_1970_rounded_and_held_within_32_bits()
    {
        Assert.Equal(0, VTUtility.GetTimeStamp(new DateTime(1970, 1, 1)));
        // One day is 86400 s; the remaining 1.4 s rounds to 1.
        Assert.Equal(86401, VTUtility.GetTimeStamp(new DateTime(1970, 1, 2, 0, 0, 1, 400)));
        Assert.Equal(1798502400, VTUtility.GetTimeStamp(new DateTime(2026, 12, 29)));
        Assert.Equal(int.MaxValue, VTUtility.GetTimeStamp(new DateTime(2100, 1, 1)));
    }

    /// <summary>
    /// Angles grow counter-clockwise from straight up, so a target to the right gives -90. Straight
    /// down gives 180, not -180.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, -90f)]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -1f, 180f)]
    public void GetTargetAngle_turns_the_up_axis_towards_the_target(float x, float y, float degrees) =>
        Assert.Equal(degrees, VTUtility.GetTargetAngle(Vector2.Zero, new Vector2(x, y)), 3);

    [Fact]
    public void Plane_geometry_rotates_projects_and_measures_angles()
    {
        Vector2 v = Vector2.UnitX;
        VTUtility.RotateSelf(MathF.PI / 2, ref v);
        Assert.Equal(0f, v.X, 5);
        Assert.Equal(1f, v.Y, 5);
        // The offset from the centre, (1, 0), turns into (-1, 0), which gives (0, 1).
        Vector2 about = VTUtility.RotatePos(MathF.PI, new Vector2(2, 1), new Vector2(1, 1));
        Assert.Equal(0f, about.X, 5);
        Assert.Equal(1f, about.Y, 5);

        Vector2 foot = default;
        // The line passes through (0, 1) with slope 1, so y = x + 1; the perpendicular from (2, 1)
        // meets it at (1, 2).
        VTUtility.GetProjectivePoint(new Vector2(0, 1), 1f, new Vector2(2, 1), ref foot);
        Assert.Equal(new Vector2(1, 2), foot);
        Assert.Equal(90f, VTUtility.Angle(new Vector2(1, 1), new Vector2(2, 1), new Vector2(1, 3)), 3);
        // The second point coincides with the vertex, so that arm has no direction; the result is
        // 0, not NaN.
        Assert.Equal(0f, VTUtility.Angle(Vector2.One, Vector2.One, new Vector2(3, 3)));
    }

    [Fact]
    public void Integer_helpers_and_rectangle_containment()
    {
        // int.MinValue has no positive counterpart in 32 bits and comes back unchanged, where
        // Math.Abs would throw. In C# -3 % 2 is -1, so oddness cannot be tested by comparing the
        // remainder with 1.
        Assert.Equal((5, int.MinValue, true, false, true), (VTUtility.Abs(-5), VTUtility.Abs(int.MinValue), VTUtility.IsOdd(-3), VTUtility.IsOdd(4), VTUtility.IsOdd(int.MaxValue)));
        var outer = new Rect(0, 0, 10, 10);
        Assert.True(VTUtility.Contains(outer, new Rect(0, 0, 10, 10)));
        // 5 + 6 = 11 passes the right edge at 10; shared edges, as in the line before, still count
        // as contained.
        Assert.False(VTUtility.Contains(outer, new Rect(5, 5, 6, 2)));
    }
}
