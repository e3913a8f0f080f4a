namespace Engine.Raylib;

/// <summary>Tells, before a window is tried, whether this machine has a display to open one on.</summary>
public static class DisplayProbe
{
    public static bool TryFindDisplay(out string reason)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            reason = "";
            return true;
        }

        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            reason = "";
            return true;
        }

        reason = "No display found: neither DISPLAY nor WAYLAND_DISPLAY is set.";
        return false;
    }
}
