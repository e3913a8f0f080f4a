namespace Engine.Raylib;

/// <summary>
/// Tells, before the sound device is opened, whether this machine has one. On Linux the sound library
/// prints dozens of lines of its own errors while it looks for a device that is not there, and no log
/// setting of ours reaches them; so where neither a sound card nor a sound server is to be found, the
/// device is not opened at all.
/// </summary>
internal static class SoundDeviceProbe
{
    private const string CardList = "/proc/asound/cards";

    public static bool MayHaveDevice()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        return HasCard() || HasSoundServer();
    }

    /// <summary>The kernel lists its cards one per entry, or says "--- no soundcards ---".</summary>
    private static bool HasCard()
    {
        try
        {
            return File.Exists(CardList) && File.ReadLines(CardList).Any(line => line.Trim().Length > 0 && !line.TrimStart().StartsWith("---", StringComparison.Ordinal));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A list we may not read proves nothing: let the device be tried.
            return true;
        }
    }

    /// <summary>A sound server (PulseAudio, or PipeWire in its place) plays without a card this process can see.</summary>
    private static bool HasSoundServer()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
        {
            return true;
        }

        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }
}
