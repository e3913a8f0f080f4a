using System.Diagnostics;
using System.Text.Json;
using Game.Progress;
using Game.Tests.Support;
using Tests.Shared;
using Tests.Shared.Walkthroughs;
using Vantle;
using Xunit.Abstractions;

namespace Playthrough.Tests;

/// <summary>
/// The whole game in the real window: every walkthrough of <see cref="WalkthroughOrder.Steps"/>, in its
/// order, each as its own run of the executable on one data folder that starts as a first run, photographed at
/// its level's win panel. The pictures stay behind for a person to look at, in "window-playthrough" beside the
/// test assembly (tests/Playthrough.Tests/bin/Debug/net10.0/window-playthrough/, one "NN-Script.png" a walkthrough),
/// and are replaced on the next run.
/// </summary>
public sealed class WindowPlaythroughTests(ITestOutputHelper output)
{
    // A phone's shape, three quarters of the logical screen (720 x 1280), so the window shows it without bars.
    private const string SaveKey = "com.vantle.escape";

    private const int WindowWidth = 540;
    private const int WindowHeight = 960;

    // The win panel's level picture, as content/GameWinPanel.json places it on the root canvas (which fits a
    // 640-wide reference to the screen's width): 160 canvas units square, its centre 80 above the screen's.
    private const float CanvasWidth = 640f;
    private const float PictureSize = 160f;
    private const float PictureRise = 80f;

    private static string ShotFolder => Path.Combine(AppContext.BaseDirectory, "window-playthrough");

    [Fact]
    public void Every_walkthrough_in_turn_wins_its_level_in_the_real_window_and_its_win_panel_is_photographed()
    {
        using var display = new VirtualDisplay();
        using var data = new TempFolder();
        using var scripts = new TempFolder();
        if (Directory.Exists(ShotFolder))
        {
            Directory.Delete(ShotFolder, recursive: true);
        }

        Directory.CreateDirectory(ShotFolder);
        Dictionary<string, PngImage> pictures = LevelPictures();

        int number = 0;
        foreach ((string script, string level, _) in WalkthroughOrder.Steps)
        {
            number++;
            string shot = Path.Combine(ShotFolder, $"{number:00}-{script}.png");
            string played = WithScreenshotAtTheEnd(script, shot, scripts.Path);
            var clock = Stopwatch.StartNew();

            // The first level plays at the pace a player sees; the rest as fast as the window draws, which plays the
            // same frames, since a script's frames have a fixed time.
            string[] pace = number == 1 ? [] : ["--unpaced"];
            (int exitCode, string log) = GameProcess.RunOn(
                display.Name, TimeSpan.FromMinutes(5), [.. pace, "--no-ads", "--width", $"{WindowWidth}", "--height", $"{WindowHeight}", "--data", data.Path, "--script", played]);

            TimeSpan playedFor = clock.Elapsed;
            Assert.True(exitCode == 0, $"{script}: {log}");
            Assert.Equal(UserLevelData.Passed, Stored(data.Path).Levels[level].Type);
            Assert.True(File.Exists(shot), $"{script} left no picture of its win panel at {shot}");
            PngImage picture = PngImage.Load(shot);
            Assert.Equal((WindowWidth, WindowHeight), (picture.Width, picture.Height));
            string nearest = AssertShowsTheWinPictureOf(level, picture, pictures, script);
            output.WriteLine(FormattableString.Invariant($"{script}: {playedFor.TotalSeconds:0.0} s in the window; its panel's picture is nearest to {nearest}"));
        }
    }

    /// <summary>The player's record in <paramref name="folder"/>, read without the game.</summary>
    private static UserData Stored(string folder) =>
        VTJsonMapper.FromJson<UserData>(VTEncrypt.DecryptToString(File.ReadAllBytes(Path.Combine(folder, RVUserDataManager.DefaultDataName)), SaveKey)!);

    /// <summary>A copy of the walkthrough, which ends at the win panel, with one more step that photographs the window.</summary>
    private static string WithScreenshotAtTheEnd(string script, string shot, string folder)
    {
        using JsonDocument steps = JsonDocument.Parse(File.ReadAllText(WalkthroughOrder.File(script)), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        string copy = Path.Combine(folder, script + ".json");
        using (FileStream file = File.Create(copy))
        using (var writer = new Utf8JsonWriter(file))
        {
            writer.WriteStartArray();
            foreach (JsonElement step in steps.RootElement.EnumerateArray())
            {
                step.WriteTo(writer);
            }

            writer.WriteStartObject();
            writer.WriteStartObject("screenshot");
            writer.WriteString("file", shot);
            writer.WriteBoolean("window", true);
            writer.WriteEndObject();
            writer.WriteEndObject();
            writer.WriteEndArray();
        }

        return copy;
    }

    /// <summary>
    /// The square where the win panel shows its level's picture looks like that picture, and more like it than
    /// like any other level's: a blank window, another screen or another level's panel fails.
    /// </summary>
    /// <remarks>
    /// Returns the three nearest pictures with their distances. The right one lies within about 6 of the shot
    /// and every other beyond 45, so the bound of 24 leaves room for a different rasteriser's smoothing.
    /// </remarks>
    private static string AssertShowsTheWinPictureOf(string level, PngImage shot, Dictionary<string, PngImage> pictures, string script)
    {
        Dictionary<string, float> distances = pictures.ToDictionary(static p => p.Key, p => Distance(shot, p.Value));
        string nearest = distances.MinBy(static d => d.Value).Key;
        string summary = string.Join(", ", distances.OrderBy(static d => d.Value).Take(3).Select(static d => FormattableString.Invariant($"level {d.Key}: {d.Value:0.0}")));
        Assert.True(nearest == level && distances[level] < 24f, $"{script}: the win panel's picture square is nearest to {summary}; expected level {level}'s picture");
        return summary;
    }

    /// <summary>The mean difference per colour channel (0-255) between the picture square of the shot and <paramref name="picture"/> laid over it.</summary>
    private static float Distance(PngImage shot, PngImage picture)
    {
        float scale = shot.Width / CanvasWidth;
        float size = PictureSize * scale;
        float left = (shot.Width - size) / 2f;
        float top = (shot.Height / 2f) - (PictureRise * scale) - (size / 2f);

        // A grid over the middle of the square, clear of its edges where the drawn picture is smoothed.
        const int Samples = 16;
        float total = 0f;
        int counted = 0;
        for (int row = 0; row < Samples; row++)
        {
            for (int column = 0; column < Samples; column++)
            {
                float u = 0.15f + (0.7f * column / (Samples - 1)), v = 0.15f + (0.7f * row / (Samples - 1));
                int p = Index(picture, (int)(u * (picture.Width - 1)), (int)(v * (picture.Height - 1)));
                if (picture.Pixels[p + 3] < 250)
                {
                    continue;
                }

                int s = Index(shot, (int)(left + (u * size)), (int)(top + (v * size)));
                total += Math.Abs(shot.Pixels[s] - picture.Pixels[p]) + Math.Abs(shot.Pixels[s + 1] - picture.Pixels[p + 1]) + Math.Abs(shot.Pixels[s + 2] - picture.Pixels[p + 2]);
                counted++;
            }
        }

        return counted == 0 ? float.MaxValue : total / (counted * 3f);
    }

    private static int Index(PngImage image, int x, int y) => ((y * image.Width) + x) * 4;

    /// <summary>Each level's win picture, the level table's "Img", which the level's win shows on its panel.</summary>
    private static Dictionary<string, PngImage> LevelPictures()
    {
        using JsonDocument table = JsonDocument.Parse(File.ReadAllText(Path.Combine(GameProcess.ContentFolder, "Configs", "LevelCfg.json")));
        return table.RootElement.EnumerateArray().ToDictionary(
            static level => level.GetProperty("ID").GetString()!,
            static level => PngImage.Load(Path.Combine(GameProcess.ContentFolder, level.GetProperty("Img").GetString()! + ".png")),
            StringComparer.Ordinal);
    }
}
