namespace Render.Benchmarks;

/// <summary>How the game in the window draws for a measurement.</summary>
internal enum WindowDrawing
{
    /// <summary>
    /// Every frame drawn anew, even one that repeats the last, and textures ready in the frame that asks: the
    /// frame benchmarks measure the engine's drawing against the replay's, never the skip of a still frame.
    /// </summary>
    EveryFrame,

    /// <summary>As the shipped game draws for a player: still frames skipped, textures readied over frames before a scene shows.</summary>
    AsPlayed,
}
