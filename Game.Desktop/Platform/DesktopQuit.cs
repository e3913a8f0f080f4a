namespace Game.Desktop.Platform;

/// <summary>The player's wish to leave, set by the exit dialog and read by the frame loops between frames.</summary>
public static class DesktopQuit
{
    private static volatile bool s_requested;

    public static bool Requested => s_requested;

    public static void Request() => s_requested = true;
}
