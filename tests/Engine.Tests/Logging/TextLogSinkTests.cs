/*
 * Checks that a log sink whose writes fail reports it once through the other sinks and does not
 * stop logging. It needs a system that has /dev/full.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Logging;

[Collection(SharedEngineState.Name)]
public sealed class TextLogSinkTests
{
    [Fact]
    public void A_log_on_a_full_disk_warns_once_through_the_other_sinks_and_the_game_goes_on()
    {
        // /dev/full refuses every write with "no space left on device", as a full data folder does.
        using var capture = Log.Capture();
        // AutoFlush sends a line to the device at once, so the failure comes during logging and
        // not on disposal.
        var full = new TextLogSink(new StreamWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write)) { AutoFlush = true }, ownsWriter: true, "game.log");
        Log.AddSink(full);
        try
        {
            Log.Info("the first line");
            Log.Error("a later line");
        }
        finally
        {
            // The log is static, so the sink must go even when the test fails.
            Log.RemoveSink(full);
            full.Dispose();
        }

        string warning = Assert.Single(capture.Warnings);
        Assert.StartsWith("game.log cannot be written (", warning, StringComparison.Ordinal);
        // The warning follows the line that failed; the second failure adds none.
        Assert.Equal(["the first line", warning, "a later line"], capture.Lines.Select(static line => line.Message));
    }
}
