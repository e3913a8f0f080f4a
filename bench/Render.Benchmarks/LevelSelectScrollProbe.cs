using System.Diagnostics;
using System.Globalization;
using Engine.UI;
using Game.Level;

namespace Render.Benchmarks;

/// <summary>
/// Level select of the given content, in the window as a player's draws, scrolled from its top door to its
/// bottom one and back, a steady stretch each frame as a fling moves it, every door passing through view. Prints
/// "scroll MS MS ...": each frame's own work, from its start to its present.
/// </summary>
internal static class LevelSelectScrollProbe
{
    public const string Command = "scroll";

    private const int FramesEachWay = 300;
    private const string ListPath = "SafeArea/List";

    public static void Run(string content)
    {
        using var game = new GameInWindow(LevelManager.StageSceneName, WindowDrawing.AsPlayed, content);
        game.Settle();
        ScrollView list = game.Host.Runtime.Scenes.FindByName("Canvas")?.Find(ListPath)?.GetComponent<ScrollView>()
            ?? throw new InvalidOperationException($"Level select has no list at Canvas/{ListPath}.");
        var frames = new List<double>(2 * FramesEachWay);
        for (int i = 1; i <= 2 * FramesEachWay; i++)
        {
            // 1 is the top of the list; down to the bottom, then up again.
            float travelled = (float)i / FramesEachWay;
            list.VerticalNormalizedPosition = travelled <= 1f ? 1f - travelled : travelled - 1f;
            long start = Stopwatch.GetTimestamp();
            game.Window.RunFrame();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        Console.WriteLine("scroll " + string.Join(' ', frames.Select(static ms => ms.ToString("F3", CultureInfo.InvariantCulture))));
    }
}
