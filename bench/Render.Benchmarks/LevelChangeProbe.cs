using System.Diagnostics;
using System.Globalization;
using Game.Level;

namespace Render.Benchmarks;

/// <summary>
/// Times every frame of entering the first level from level select, in the window, as a player does it: the
/// frame the finger goes down on the level's door, the frames of the change, and the level's first frames.
/// The first entry is the process's first; then it goes back to level select and enters again a few times.
/// The window draws as a player's does (<see cref="WindowDrawing.AsPlayed"/>): the level's textures are readied
/// over frames before it shows, not all in the frame that asks as a script's are. Frames come at 60 a second,
/// as a player's do, so work spread over frames gets the wall time it would; each frame's time is its own work,
/// from the frame's start to its present, without the wait for the next.
/// Given a level's id, it enters that level instead, in the frame the first door's tap would have asked
/// for it, as its own door does: level select shows only the doors a fresh save has open.
/// Prints one line an entry, "entry N shown-at-frame ms ms ...", for the figures tool to gather.
/// </summary>
internal static class LevelChangeProbe
{
    public const string Command = "level-change";

    private const string Door = "Canvas/SafeArea/List/Column/Room1";
    private const int Entries = 4;
    private const int SettleFrames = 120;
    private const int FramesAfterShown = 60;
    private const int MaxFrames = 600;
    private static readonly TimeSpan s_frameTime = TimeSpan.FromSeconds(1.0 / 60.0);

    public static void Run(string? levelId = null)
    {
        using var game = new GameInWindow(LevelManager.StageSceneName, WindowDrawing.AsPlayed);
        string level = levelId is null ? GameInWindow.RealScenes().ElementAt(2) : SceneOf(levelId);
        var clock = new Stopwatch();
        var frames = new List<double>();
        for (int entry = 1; entry <= Entries; entry++)
        {
            Settle(game, LevelManager.StageSceneName);
            frames.Clear();
            System.Numerics.Vector2? door = levelId is null ? game.Press(Door) : null;
            int shownAt = -1;
            while (frames.Count < MaxFrames && (shownAt < 0 || frames.Count < shownAt + FramesAfterShown))
            {
                if (frames.Count == 0 && levelId is not null)
                {
                    LevelManager.SP.CreateLevel(levelId);
                }

                frames.Add(Frame(game, clock));
                if (frames.Count == 1 && door is { } pressed)
                {
                    game.Lift(pressed);
                }

                if (shownAt < 0 && game.ActiveScene == level)
                {
                    shownAt = frames.Count;
                }
            }

            if (shownAt < 0)
            {
                throw new InvalidOperationException($"{(levelId is null ? "Tapping " + Door : "Asking for level " + levelId)} did not open {level} within {MaxFrames} frames; the game shows '{game.ActiveScene}'.");
            }

            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"entry {entry} {shownAt} {string.Join(' ', frames.Select(ms => ms.ToString("F3", CultureInfo.InvariantCulture)))}"));
            LevelManager.BackLevelScene();
        }
    }

    /// <summary>The scene of the level <paramref name="levelId"/>, from the level table.</summary>
    private static string SceneOf(string levelId) =>
        Game.Bootstrap.LevelVoCfgMgr.SP.GetConfig(levelId)?.Path ?? throw new ArgumentException($"The level table has no level '{levelId}'.", nameof(levelId));

    private static void Settle(GameInWindow game, string scene)
    {
        var clock = new Stopwatch();
        int frames = 0;
        while (game.ActiveScene != scene && frames++ < MaxFrames)
        {
            Frame(game, clock);
        }

        for (int i = 0; i < SettleFrames; i++)
        {
            Frame(game, clock);
        }
    }

    /// <summary>Runs one frame and waits out the rest of its 60th of a second; the milliseconds the frame worked.</summary>
    private static double Frame(GameInWindow game, Stopwatch clock)
    {
        clock.Restart();
        game.Window.RunFrame();
        TimeSpan worked = clock.Elapsed;
        if (worked < s_frameTime)
        {
            Thread.Sleep(s_frameTime - worked);
        }

        return worked.TotalMilliseconds;
    }
}
