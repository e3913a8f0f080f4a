namespace Engine.Raylib;

/// <summary>How the desktop window is opened and fed.</summary>
public sealed record RaylibHostOptions
{
    public string Title { get; init; } = "Escape";

    /// <summary>The window's size at start; it stays resizable and the logical screen is letterboxed into it.</summary>
    public int WindowWidth { get; init; } = 450;

    public int WindowHeight { get; init; } = 800;

    /// <summary>
    /// Opens the window hidden: it shows once <see cref="RaylibHost.Show"/> gives it its place, which the game
    /// may learn only while the window opens; the player never sees it jump from the default place.
    /// </summary>
    public bool PlacedLater { get; init; }

    /// <summary>A PNG file for the window's icon; none keeps the desktop's own.</summary>
    public string? IconFile { get; init; }

    /// <summary>Present the mouse as finger 0 so the game's touch paths run; off, the mouse path runs.</summary>
    public bool MouseAsTouch { get; init; } = true;

    /// <summary>When set, the host ignores the real mouse and keyboard: a script writes the input.</summary>
    public bool ScriptedInput { get; init; }

    /// <summary>Frames per second the host waits for; 0 runs as fast as it can.</summary>
    public int TargetFramesPerSecond { get; init; } = 60;

    /// <summary>Waits for the display's refresh before showing a frame; off for measurements.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>When set, every frame lasts this long whatever the clock says, so scripted runs repeat exactly.</summary>
    public float? FixedFrameTime { get; init; }
}
