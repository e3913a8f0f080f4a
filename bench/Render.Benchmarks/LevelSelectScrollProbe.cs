using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.UI;
using Game.Level;

namespace Render.Benchmarks;

/// <summary>
/// Level select of the given content, in the window as a player's draws: entered from the start screen by its
/// button, then scrolled from its top door to its bottom one and back, a steady stretch each frame as a fling
/// moves it, every door passing through view. Prints "enter MS MS ..." (each frame from the tap to level
/// select's 30th frame) and "scroll MS MS ...": each frame's own work, from its start to its present.
/// </summary>
internal static class LevelSelectScrollProbe
{
    public const string Command = "scroll";

    private const int FramesEachWay = 300;
    private const string ListPath = "SafeArea/List";
    private const string StartButton = "Canvas/StartButton";
    private const int ShownFrames = 30;
    private const int MaxEntryFrames = 600;

    public static void Run(string content)
    {
        using var game = new GameInWindow(Welcome.SceneName, WindowDrawing.AsPlayed, content);
        game.Settle();
        var entry = new List<double>();
        Vector2 start = game.Press(StartButton);
        entry.Add(TimedFrame(game));
        game.Lift(start);
        for (int shown = 0; shown < ShownFrames; shown += game.ActiveScene == LevelManager.StageSceneName ? 1 : 0)
        {
            if (entry.Count > MaxEntryFrames)
            {
                throw new InvalidOperationException($"Level select did not open within {MaxEntryFrames} frames of the tap; the game shows '{game.ActiveScene}'.");
            }

            entry.Add(TimedFrame(game));
        }

        Console.WriteLine(Line("enter", entry));
        game.Settle();
        ScrollView list = game.Host.Runtime.Scenes.FindByName("Canvas")?.Find(ListPath)?.GetComponent<ScrollView>()
            ?? throw new InvalidOperationException($"Level select has no list at Canvas/{ListPath}.");
        var frames = new List<double>(2 * FramesEachWay);
        for (int i = 1; i <= 2 * FramesEachWay; i++)
        {
            // 1 is the top of the list; down to the bottom, then up again.
            float travelled = (float)i / FramesEachWay;
            list.VerticalNormalizedPosition = travelled <= 1f ? 1f - travelled : travelled - 1f;
            frames.Add(TimedFrame(game));
        }

        Console.WriteLine(Line("scroll", frames));
    }

    private static double TimedFrame(GameInWindow game)
    {
        long start = Stopwatch.GetTimestamp();
        game.Window.RunFrame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static string Line(string name, List<double> frames) =>
        name + " " + string.Join(' ', frames.Select(static ms => ms.ToString("F3", CultureInfo.InvariantCulture)));
}
