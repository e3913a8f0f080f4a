/*
 * Checks the event file that the analytics plugin keeps in its data folder, one JSON object to a
 * line. Each test sends events to a plugin with a folder of its own and a fixed clock, then reads
 * the file back.
 */
using Engine.Diagnostics;
using Game.Desktop.Platform;
using Game.Tests.Support;

namespace Game.Desktop.Tests;

[Collection(SharedDesktopState.Name)]
public sealed class AnalyticsLogTests
{
    /// <summary>
    /// A fixed instant lets the whole file be compared, times included.
    /// </summary>
    private static readonly DateTimeOffset s_now = new(2026, 12, 24, 9, 30, 0, TimeSpan.Zero);

    [Fact]
    public void Each_event_is_one_line_with_its_parameters_by_kind_and_its_name_unescaped()
    {
        using var data = new TempFolder();
        var plugin = new DesktopAnalysisPlugin(data.Path, new FixedClock());

        plugin.CustomEvent("解锁关卡 1", null);
        // A sorted list fixes the order of the keys in the expected line.
        plugin.CustomEvent("choice", new SortedList<string, object?> { ["a"] = "x\"<", ["b"] = 3, ["c"] = null, ["d"] = true, ["e"] = 1.5, ["f"] = 7L });

        // Null parameters become an empty object. The blank last line stands for the newline after
        // the final event.
        Assert.Equal(
            """
            {"time":"2026-12-24T09:30:00.0000000+00:00","event":"解锁关卡 1","parameters":{}}
            {"time":"2026-12-24T09:30:00.0000000+00:00","event":"choice","parameters":{"a":"x\"<","b":3,"c":null,"d":true,"e":1.5,"f":7}}

            """.ReplaceLineEndings("\n"),
            File.ReadAllText(Path.Combine(data.Path, DesktopAnalysisPlugin.FileName)));
    }

    [Fact]
    public void A_parameter_of_a_kind_the_log_cannot_write_drops_that_event_with_an_error_and_the_game_goes_on()
    {
        using var data = new TempFolder();
        using LogCapture log = Log.Capture();
        var plugin = new DesktopAnalysisPlugin(data.Path, new FixedClock());

        plugin.CustomEvent("odd", new Dictionary<string, object?> { ["when"] = new Uri("https://example.org") });
        plugin.CustomEvent("after", null);

        // Exactly one error, and it names the event that was dropped.
        Assert.Contains("\"odd\"", Assert.Single(log.Errors), StringComparison.Ordinal);
        // A single line also proves that the dropped event left no half-written text behind.
        Assert.Contains("\"event\":\"after\"", Assert.Single(File.ReadAllLines(Path.Combine(data.Path, DesktopAnalysisPlugin.FileName))), StringComparison.Ordinal);
    }

    private sealed class FixedClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => s_now;
    }
}
