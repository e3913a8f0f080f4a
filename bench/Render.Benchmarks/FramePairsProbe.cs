using System.Diagnostics;
using System.Globalization;
using Engine.Raylib;

namespace Render.Benchmarks;

/// <summary>
/// The frame benchmarks' comparison made in turn inside one process: blocks of the engine's frames and of
/// the replay's alternate (engine then replay, then replay then engine), so both see the same machine while
/// its load drifts, and each round gives one ratio. Prints "pair ENGINE-MS REPLAY-MS ALLOCATED-BYTES ALL-THREADS-BYTES"
/// a round: times per frame, and bytes the engine's frames allocated per frame on the frame's thread and on all threads. "frame-cases" lists the cases.
/// </summary>
internal static class FramePairsProbe
{
    public const string Command = "frame-pairs";
    public const string CasesCommand = "frame-cases";

    private const string SpritesCase = "sprites:";
    private const int WarmFrames = 60;
    private const int Rounds = 20;
    private const int FramesPerBlock = 30;

    public static IReadOnlyList<int> SpriteCounts { get; } = [0, 100, 1000, 2000, 10000];

    public static IEnumerable<string> Cases() =>
        [.. GameInWindow.RealScenes(), .. SpriteCounts.Select(count => SpritesCase + count.ToString(CultureInfo.InvariantCulture))];

    public static void Run(string frameCase)
    {
        if (frameCase.StartsWith(SpritesCase, StringComparison.Ordinal))
        {
            (Engine.EngineRuntime runtime, RaylibHost host) = SpriteField.Open(int.Parse(frameCase[SpritesCase.Length..], CultureInfo.InvariantCulture));
            using (host)
            {
                using PlainReplay replay = PlainReplay.OfNextFrame(runtime, host, frameCase);
                Alternate(host.RunFrame, replay.DrawFrame);
            }

            return;
        }

        using var game = new GameInWindow(frameCase, WindowDrawing.EveryFrame);
        game.Settle();
        using PlainReplay sceneReplay = PlainReplay.OfNextFrame(game.Host.Runtime, game.Window, frameCase);
        Alternate(game.Window.RunFrame, sceneReplay.DrawFrame);
    }

    private static void Alternate(Action engine, Action replay)
    {
        Block(engine, WarmFrames);
        Block(replay, WarmFrames);
        for (int round = 0; round < Rounds; round++)
        {
            bool engineFirst = round % 2 == 0;
            double replayMs = engineFirst ? 0 : Block(replay, FramesPerBlock);
            // The frame's own thread, and every thread: the workers that build scenes, decode textures and read
            // sounds are quiet in a steady frame, and what they do allocate is counted too.
            long before = GC.GetAllocatedBytesForCurrentThread();
            long beforeAll = GC.GetTotalAllocatedBytes(precise: true);
            double engineMs = Block(engine, FramesPerBlock);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            long allocatedAll = GC.GetTotalAllocatedBytes(precise: true) - beforeAll;
            if (engineFirst)
            {
                replayMs = Block(replay, FramesPerBlock);
            }

            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"pair {engineMs:F4} {replayMs:F4} {(double)allocated / FramesPerBlock:F1} {(double)allocatedAll / FramesPerBlock:F1}"));
        }
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="frame"/>; milliseconds per frame.</summary>
    private static double Block(Action frame, int frames)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            frame();
        }

        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
    }
}
