using System.Numerics;
using System.Text.Json;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Desktop.Window;
using Game.Level;
using Game.Tests.Bootstrap;
using Game.Tests.Level;
using Game.Tests.Support;
using Vantle;

namespace Game.Desktop.Tests;

public sealed class PhoneScreenTests
{
    [Theory]
    [InlineData("720x1280", "0,0,0,0", 0f, 0.8889f, 5.6889f)]
    [InlineData("1170x2532", "0,141,0,102", 0f, 0.547f, 6.9251f)]
    [InlineData("1536x2048", "0,0,0,0", 1f, 0.5547f, 5.68f)]
    [InlineData("2532x1170", "141,0,141,63", 1f, 0.9709f, 5.68f)]
    [InlineData("1080x2400", "0,96,0,0", 0f, 0.5926f, 7.1111f)]
    public void A_phone_screen_from_the_command_line_drives_the_adaptation_the_canvas_and_the_dumped_safe_area(
        string size, string insets, float match, float uiScale, float cameraSize)
    {
        using var folder = new TempFolder();
        string dump = Path.Combine(folder.Path, "state.json");
        string script = Path.Combine(folder.Path, "script.json");
        File.WriteAllText(script, JsonSerializer.Serialize(new object[]
        {
            new Dictionary<string, object> { ["waitFrames"] = 3 },
            new Dictionary<string, object> { ["dump"] = dump },
        }));

        (int exitCode, string output) = GameProcess.Run("--headless", "--screen", size, "--safe-area", insets, "--script", script, "--data", folder.Path);

        Assert.True(exitCode == 0, output);
        using JsonDocument state = JsonDocument.Parse(File.ReadAllText(dump));
        JsonElement screen = state.RootElement.GetProperty("screen");
        (int width, int height) = PhoneScreen.ParseSize(size);
        (int left, int top, int right, int bottom) = PhoneScreen.ParseInsets(insets);
        Assert.Equal((width, height), (screen.GetProperty("width").GetInt32(), screen.GetProperty("height").GetInt32()));
        Assert.Equal([left, bottom, width - left - right, height - top - bottom], screen.GetProperty("safeArea").EnumerateArray().Select(n => n.GetSingle()));

        JsonElement director = Component(state.RootElement, "VTDirectorGo", "VTDirectorGo");
        Assert.Equal(match, director.GetProperty("MatchWidthOrHeight").GetSingle());
        Assert.Equal(uiScale, director.GetProperty("UIScale").GetSingle(), 3);
        Assert.Equal(cameraSize, director.GetProperty("CameraSize").GetSingle(), 3);
        Assert.Equal(match, Component(state.RootElement, "VTUICanvas", "CanvasScaler").GetProperty("MatchWidthOrHeight").GetSingle());
    }

    [Theory]
    [InlineData("--screen", "720by1280", "'720by1280'")]
    [InlineData("--screen", "0x1280", "'0x1280'")]
    [InlineData("--safe-area", "0,10,0", "'0,10,0'")]
    [InlineData("--safe-area", "0,700,0,700", "--safe-area 0,700,0,700 leaves nothing of the 720 x 1280 screen")]
    public void A_bad_screen_or_safe_area_is_named_with_the_usage(string option, string value, string named)
    {
        (int exitCode, string output) = GameProcess.Run("--headless", option, value);

        Assert.Equal(2, exitCode);
        Assert.Contains(named, output, StringComparison.Ordinal);
        Assert.Contains("Usage: Game.Desktop", output, StringComparison.Ordinal);
    }

    [Fact]
    public void On_a_tall_screen_with_a_notch_level_select_and_a_level_lay_out_inside_the_safe_area() =>
        BootedGame.Run<PhoneScreenTests>(nameof(LayOutClearOfTheNotch));

    private static void LayOutClearOfTheNotch()
    {
        // A 19.5:9 phone with a notch of 141 pixels at the top and a home bar of 102 at the bottom.
        ScreenInfo screen = new PhoneScreen(1170, 2532, Top: 141, Bottom: 102).ToScreenInfo();
        HeadlessHost host = BootedGame.Boot(screen: screen);
        LevelSceneTests.SkipGuide();
        SelectScreenTaps.Tap(host, "Canvas/StartButton");
        host.RunFrames(2);
        Assert.Equal(LevelManager.StageSceneName, VTDirector.SP.CurScene?.Name);
        SceneObject safeArea = SelectScreenTaps.Find("Canvas/SafeArea")!;
        AssertInside(screen.SafeArea, safeArea);

        // The header and the home button hug the top: on this screen they sit right under the notch.
        Rect home = ScreenRect(SelectScreenTaps.Find("Canvas/SafeArea/HomeButton")!);
        Assert.InRange(screen.SafeArea.YMax - home.YMax, 0f, 100f);

        SelectScreenTaps.Tap(host, "Canvas/SafeArea/List/Column/Room1/lock_img");
        host.RunFrames(3);
        Assert.Equal("Level1", VTDirector.SP.CurScene?.Name);
        SceneObject hud = LevelSceneTests.Hud().SceneObject.Find("SafeArea")!;
        AssertInside(screen.SafeArea, hud);
    }

    /// <summary>
    /// Every active drawn element under <paramref name="root"/> lies within <paramref name="safe"/>, to half a
    /// pixel; what scrolls inside a scroll view is only seen through it, so the view stands for it.
    /// </summary>
    private static void AssertInside(Rect safe, SceneObject root)
    {
        int checkedCount = 0;
        var graphics = new List<Graphic>();
        root.GetComponentsInChildren(graphics);
        foreach (Graphic graphic in graphics)
        {
            if (!graphic.SceneObject.ActiveInHierarchy || graphic.SceneObject.Parent?.GetComponentInParent<ScrollView>() is not null)
            {
                continue;
            }

            Rect drawn = ScreenRect(graphic.SceneObject);
            checkedCount++;
            Assert.True(
                drawn.X >= safe.X - 0.5f && drawn.Y >= safe.Y - 0.5f && drawn.XMax <= safe.XMax + 0.5f && drawn.YMax <= safe.YMax + 0.5f,
                FormattableString.Invariant($"'{graphic.SceneObject.Path}' shows at ({drawn.X:0.#}, {drawn.Y:0.#}) to ({drawn.XMax:0.#}, {drawn.YMax:0.#}), outside the safe area ({safe.X}, {safe.Y}) to ({safe.XMax}, {safe.YMax})."));
        }

        Assert.True(checkedCount > 3, $"Only {checkedCount} drawn elements under '{root.Path}'.");
    }

    private static Rect ScreenRect(SceneObject sceneObject)
    {
        var rect = (RectTransform)sceneObject.Transform;
        Camera? camera = rect.Canvas?.RenderCamera;
        Rect local = rect.Rect;
        Assert.True(rect.LocalToScreen(new Vector2(local.X, local.Y), camera, out Vector2 low));
        Assert.True(rect.LocalToScreen(new Vector2(local.XMax, local.YMax), camera, out Vector2 high));
        return new Rect(MathF.Min(low.X, high.X), MathF.Min(low.Y, high.Y), MathF.Abs(high.X - low.X), MathF.Abs(high.Y - low.Y));
    }

    private static JsonElement Component(JsonElement dump, string path, string type) =>
        DumpedScene.Find(dump, path).GetProperty("components").EnumerateArray().Single(c => c.GetProperty("type").GetString() == type);
}
