using System.Diagnostics;
using System.Globalization;
using Game.Bootstrap;
using Game.Level;

namespace Render.Benchmarks;

/// <summary>
/// Plays a session in one process, in the window as a player's draws: from level select, each level of the
/// level table in its order is asked for as its door asks, shown for a few seconds of frames and left for level
/// select again; the whole round twice. Given a level's id, it plays that level alone, once: the heaviest single
/// level is what a session is set against. After each level, with the garbage collected so that only what is
/// held counts, it prints "level ROUND ID MiB", the process's resident memory.
/// </summary>
internal static class PlaySessionProbe
{
    public const string Command = "session";

    private const int Rounds = 2;
    private const int PlayedFrames = 300;
    private const int MaxFrames = 600;

    public const string FirstLevelsCommand = "session-first";

    public static void Run(string? levelId = null)
    {
        using var game = new GameInWindow(LevelManager.StageSceneName, WindowDrawing.AsPlayed);
        Play(game, levelId is null ? TableOrder() : [levelId], levelId is null ? Rounds : 1);
    }

    /// <summary>The first <paramref name="count"/> levels of the table of <paramref name="content"/>, once, in one process.</summary>
    public static void RunFirst(int count, string content)
    {
        using var game = new GameInWindow(LevelManager.StageSceneName, WindowDrawing.AsPlayed, content);
        Play(game, [.. TableOrder().Take(count)], 1);
    }

    private static string[] TableOrder() => [.. (LevelVoCfgMgr.SP.LevelVoLists ?? []).OrderBy(static level => level.Order).Select(static level => level.ID)];

    private static void Play(GameInWindow game, string[] levels, int rounds)
    {
        for (int round = 1; round <= rounds; round++)
        {
            foreach (string level in levels)
            {
                string scene = LevelVoCfgMgr.SP.GetConfig(level)?.Path ?? throw new ArgumentException($"The level table has no level '{level}'.", nameof(levels));
                LevelManager.SP.CreateLevel(level);
                RunUntil(game, scene);
                game.RunFrames(PlayedFrames);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {round} {level} {ResidentMebibytes():F1}"));
                LevelManager.BackLevelScene();
                RunUntil(game, LevelManager.StageSceneName);
            }
        }
    }

    private static void RunUntil(GameInWindow game, string scene)
    {
        for (int frames = 0; game.ActiveScene != scene; frames++)
        {
            if (frames >= MaxFrames)
            {
                throw new InvalidOperationException($"'{scene}' did not open within {MaxFrames} frames; the game shows '{game.ActiveScene}'.");
            }

            game.Window.RunFrame();
        }
    }

    private static double ResidentMebibytes()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        using Process self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024.0 * 1024.0);
    }
}
