using System.Numerics;
using System.Text.Json;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.StateMachines;
using Engine.UI;
using Game.Achievements;
using Game.Actions;
using Game.Bootstrap;
using Game.Desktop.Scripting;
using Game.Level;
using Game.Panels;
using Game.Progress;
using Game.Tests.Bootstrap;
using Game.Tests.Level;
using Game.Tests.Support;
using Vantle;

namespace Game.Tests.Achievements;

public sealed class AchievementTests
{
    private const string Card = "AchievementLayout/Edge/Card";

    /// <summary>Levels 1, 1, 1, 1, 2, 1 in id order: a box of four, a box of one, and level 1 again in a box of its own.</summary>
    private const string Table = """
        [ {"ID": 1, "Path": "Achievement/ach_first_key", "Level": 1}, {"ID": 2, "Path": "Achievement/ach_painting", "Level": 1},
          {"ID": 3, "Path": "Achievement/ach_steam", "Level": 1}, {"ID": 4, "Path": "Achievement/ach_pot_coin", "Level": 1},
          {"ID": 5, "Path": "Achievement/ach_bells", "Level": 2}, {"ID": 6, "Path": "Achievement/ach_nowhere", "Level": 1} ]
        """;

    [Fact]
    public void The_one_card_of_a_run_slides_in_for_a_first_award_and_shows_nothing_for_a_repeat_or_an_unknown_id() =>
        BootedGame.Run<AchievementTests>(nameof(AwardTwice));

    [Fact]
    public void The_page_dots_and_arrows_lie_below_the_houses_windows() =>
        BootedGame.Run<AchievementTests>(nameof(DotsBelowTheWindows));

    [Fact]
    public void The_card_slides_in_beside_the_win_panel_s_ribbon_number_picture_and_buttons() =>
        BootedGame.Run<AchievementTests>(nameof(CardBesideTheWinPanel));

    [Fact]
    public void A_level_opened_with_the_scene_option_shows_the_card_of_an_achievement_won_in_it()
    {
        using var data = new TempFolder();
        string dump = Path.Combine(data.Path, "card.json");
        string script = Path.Combine(data.Path, "painting.json");
        File.WriteAllText(script, $$"""
            [ { "waitFor": "VTUICanvas/GuidePanel/Box/CloseBtn" }, { "waitFrames": 30 }, { "tap": "VTUICanvas/GuidePanel/Box/CloseBtn" }, { "waitFrames": 30 },
              { "tap": "Painting" }, { "waitFrames": 45 }, { "assertObject": "VTUICanvas/{{Card}}/Badge" }, { "dump": {{JsonSerializer.Serialize(dump)}} } ]
            """);

        (int exitCode, string output) = GameProcess.Run("--headless", "--data", data.Path, "--scene", "Level1", "--script", script);

        Assert.True(exitCode == 0, output);
        using JsonDocument state = JsonDocument.Parse(File.ReadAllText(dump));
        JsonElement name = DumpedScene.Find(state.RootElement, $"VTUICanvas/{Card}/{TeskAchievementCard.NameObject}").GetProperty("components").EnumerateArray()
            .Single(c => c.GetProperty("type").GetString() == "Text");
        Assert.Equal("A crooked picture", name.GetProperty("Value").GetString());
    }

    [Fact]
    public void The_scene_boxes_neighbouring_achievements_of_a_level_and_grows_a_box_for_a_fourth() =>
        BootedGame.RunWith<AchievementTests>(nameof(BoxTheTable), new Dictionary<string, string> { ["Configs/AchievementCfg.json"] = Table });

    [Fact]
    public void Tapping_the_card_in_a_level_opens_the_achievement_scene_and_closes_the_level_panels() =>
        BootedGame.Run<AchievementTests>(nameof(TapTheCardInALevel));

    [Fact]
    public void The_pages_turn_for_a_quick_swipe_and_a_long_drag_but_not_for_a_slow_short_drag_nor_the_wheel() =>
        BootedGame.Run<AchievementTests>(nameof(TurnThePages));

    private static void AwardTwice()
    {
        HeadlessHost host = BootedGame.Boot();

        // The start screen puts the card's layer on the root canvas once a run, however often it is entered.
        VTDirector.SP.LoadScene(Welcome.SceneName);
        host.RunFrames(2);
        Assert.Single(VTDirector.SP.UICanvas!.SceneObject.Children, c => c.Name == Welcome.AchievementLayoutTemplate);
        SceneObject card = VTDirector.SP.UICanvas!.SceneObject.Find(Card)!;
        Image badge = card.Find("Badge")!.GetComponent<Image>()!;

        Award(host, 4);
        host.RunSeconds(0.8f);
        Assert.Equal((TeskAchievementCard.ShownX, "Achievement/ach_pot_coin"), (card.Transform.LocalPosition.X, badge.OverrideSprite?.Name));
        Assert.Equal("A coin in the pot", card.Find(TeskAchievementCard.NameObject)!.GetComponent<Text>()!.Value);
        host.RunSeconds(2f);
        Assert.Equal(0f, card.Transform.LocalPosition.X, 2);

        // Won again, and an id the table does not know: both stay off the card; the unknown one is still kept.
        Award(host, 4);
        Award(host, 99);
        host.RunSeconds(0.8f);
        Assert.Equal(0f, card.Transform.LocalPosition.X, 2);

        // An award no card heard leaves its record pending; awarded again, it still shows nothing.
        VTEventManager.SP.ExecuteEvent(Game.Bootstrap.RVEvent.Achievement, [3]);
        Award(host, 3);
        host.RunSeconds(0.8f);
        Assert.Equal(0f, card.Transform.LocalPosition.X, 2);
        Assert.Equal([4, 99, 3], Stored().Achievements);
    }

    private static void BoxTheTable()
    {
        HeadlessHost host = BootedGame.Boot();
        RVUserDataManager.SP.SetAchievement(2);
        VTDirector.SP.LoadScene(TeskAchievementScene.SceneName);
        host.RunFrames(3);

        SceneObject content = SelectScreenTaps.Find("Canvas/SafeArea/Pages/Content")!;
        Assert.Equal(
            [("Level1", 470f, "Ach1 Ach2 Ach3 Ach4"), ("Level2", 270f, "Ach5"), ("Level1", 270f, "Ach6")],
            content.Children.Select(box => (box.Name, ((RectTransform)box.Transform).Size.Y, string.Join(' ', box.Find("achivement_node")!.Children.Select(e => e.Name)))));
        Assert.Equal("2", content.GetChild(1).Find("level_txt")!.GetComponent<Text>()!.Value);

        // Only the won one has no lock; a picture missing from the atlas leaves its entry empty.
        SceneObject[] entries = [.. content.Children.SelectMany(box => box.Find("achivement_node")!.Children)];
        Assert.Equal([true, false, true, true, true, true], entries.Select(e => e.Find("lock_img")!.ActiveSelf));
        Assert.Null(entries[5].Find("ach_img")!.GetComponent<Image>()!.Sprite);
        Assert.Equal(("A crooked picture", "Out of the tower"), (Name(entries[1]), Name(entries[4])));
    }

    /// <summary>
    /// The backdrop's front row of houses stands on a ground 990 px down its 1136 and lights windows no lower
    /// than 32 px above it: the page dots and arrows go on the dark ground below them.
    /// </summary>
    private static void DotsBelowTheWindows()
    {
        HeadlessHost host = BootedGame.Boot();
        VTDirector.SP.LoadScene(TeskAchievementScene.SceneName);
        host.RunFrames(3);
        (Vector2 Min, Vector2 Max) backdrop = ScreenRect(SelectScreenTaps.Find("Canvas/Backdrop")!);
        float lowestWindow = backdrop.Max.Y - ((990f - 32f) / 1136f * (backdrop.Max.Y - backdrop.Min.Y));
        foreach (string part in new[] { "Dots", "PrevButton", "NextButton" })
        {
            (Vector2 Min, Vector2 Max) shown = ScreenRect(SelectScreenTaps.Find("Canvas/SafeArea/" + part)!);
            Assert.True(shown.Max.Y < lowestWindow, $"The {part} reach up to {shown.Max.Y}, over the windows that end at {lowestWindow}.");
        }
    }

    private static void CardBesideTheWinPanel()
    {
        HeadlessHost host = BootedGame.Boot();
        LevelSceneTests.SkipGuide();
        LevelManager.SP.CreateLevel("1");
        host.RunFrames(2);
        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIShow, [RVUIConfig.GameWinPanel]);
        Award(host, 1);
        host.RunSeconds(0.8f);

        SceneObject card = VTDirector.SP.UICanvas!.SceneObject.Find(Card)!;
        SceneObject panel = VTDirector.SP.UICanvas!.SceneObject.Find("GameWinPanel/Box")!;
        (Vector2 Min, Vector2 Max) shown = ScreenRect(card);
        foreach (string part in new[] { "Ribbon", "LevelNumber", "TagImg", "HomeBtn", "ResetBtn", "NextBtn" })
        {
            (Vector2 Min, Vector2 Max) covered = ScreenRect(panel.Find(part)!);
            bool overlap = shown.Min.X < covered.Max.X && covered.Min.X < shown.Max.X && shown.Min.Y < covered.Max.Y && covered.Min.Y < shown.Max.Y;
            Assert.False(overlap, $"The card {shown} covers the win panel's {part} {covered}.");
        }
    }

    private static (Vector2 Min, Vector2 Max) ScreenRect(SceneObject element)
    {
        var rect = (RectTransform)element.Transform;
        Camera? camera = element.GetComponentInParent<Canvas>() is { RenderMode: not CanvasRenderMode.ScreenSpaceOverlay } canvas ? canvas.RenderCamera : null;
        Assert.True(rect.LocalToScreen(rect.Rect.Min, camera, out Vector2 a));
        Assert.True(rect.LocalToScreen(rect.Rect.Max, camera, out Vector2 b));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static void TapTheCardInALevel()
    {
        HeadlessHost host = BootedGame.Boot();
        LevelSceneTests.SkipGuide();
        LevelManager.SP.CreateLevel("1");
        host.RunFrames(2);
        Award(host, 1);
        host.RunSeconds(0.8f);

        Press(host, VTDirector.SP.UICanvas!.SceneObject.Find(Card + "/Badge")!);
        host.RunFrames(2);

        Assert.Equal(TeskAchievementScene.SceneName, VTDirector.SP.CurScene!.Name);
        Assert.DoesNotContain(VTDirector.SP.UICanvas!.Views, view => view is GameUI && !view.IsDestroyed);
        Assert.False(((GameUICtrl)VTUIMananger.SP.GetUICtrl(RVUIConfig.GameUI)!).IsUILoaded);
    }

    private static void TurnThePages()
    {
        HeadlessHost host = BootedGame.Boot();
        VTDirector.SP.LoadScene(TeskAchievementScene.SceneName);
        host.RunFrames(3);
        VTPageView view = SelectScreenTaps.Find("Canvas/SafeArea/Pages")!.GetComponent<VTPageView>()!;
        SceneObject dots = SelectScreenTaps.Find("Canvas/SafeArea/Dots")!;

        // A page past the end opens the last; the dots are a centred row, 34 apart, the last one lit. The
        // shipped table gives a page to each level with achievements.
        int pages = AchievementMapCfgMgr.SP.AchievementMapLists!.Select(static a => a.Level).Distinct().Count();
        view.Init(pages + 4);
        Assert.Equal((pages - 1, pages - 1), (view.currentPage, view.totalPage));
        Assert.Equal(Enumerable.Range(0, pages).Select(i => (i - ((pages - 1) / 2f)) * 34f), dots.Children.Select(d => ((RectTransform)d.Transform).AnchoredPosition.X));
        Assert.Equal(pages - 1, dots.GetComponent<VTPageIndicator>()!.HighlightedPage);

        // The row of a dot (24 wide) a page stays between the page buttons as levels are added.
        RectTransform previous = (RectTransform)SelectScreenTaps.Find("Canvas/SafeArea/PrevButton")!.Transform;
        float clear = (((RectTransform)dots.Transform.Parent!).Size.X / 2f) - previous.AnchoredPosition.X - previous.SizeDelta.X;
        float reach = dots.Children.Max(static d => MathF.Abs(((RectTransform)d.Transform).AnchoredPosition.X)) + 12f;
        Assert.True(reach < clear, $"The page dots reach {reach} from the centre, into the page buttons {clear} away.");

        view.Init(0);
        Vector2 centre = ObjectScreenPoint.Of(view.SceneObject, host.Runtime)!.Value;
        float width = ((RectTransform)view.Transform).Size.X * (720f / 640f);

        // 60 pixels in a tenth of a second is a swipe: on to the next page, far less than half the view away.
        Swipe(host, centre, -60f, frames: 6);
        host.RunSeconds(1f);
        Assert.Equal((1, -640f), (view.currentPage, view.Content!.AnchoredPosition.X));

        // A slow drag of 40 % of the view glides back.
        Swipe(host, centre, -0.4f * width, frames: 40);
        host.RunSeconds(1f);
        Assert.Equal((1, -640f), (view.currentPage, view.Content!.AnchoredPosition.X));

        // The wheel would leave the content between pages; it turns nothing.
        host.Runtime.Input.MousePresent = true;
        host.Runtime.Input.SetMousePosition(centre);
        host.Runtime.Input.AddScroll(new Vector2(0, -1));
        host.RunFrames(3);
        Assert.Equal((1, -640f), (view.currentPage, view.Content!.AnchoredPosition.X));

        // A slow drag past half the view to the right carries the content back to the page before.
        Swipe(host, centre - new Vector2(0.3f * width, 0f), 0.6f * width, frames: 40);
        host.RunSeconds(1f);
        Assert.Equal((0, 0f), (view.currentPage, view.Content!.AnchoredPosition.X));
    }

    private static string Name(SceneObject entry) => entry.Find("name_txt")!.GetComponent<Text>()!.Value;

    private static UserData Stored() => VTJsonMapper.FromJson<UserData>(VTEncrypt.DecryptToString(
        File.ReadAllBytes(Path.Combine(VTApplicationInfo.PersistentDataPath, RVUserDataManager.DefaultDataName)), VTApplicationInfo.Identifier)!);

    private static void Award(HeadlessHost host, int id)
    {
        var awarder = new SceneObject("Awarder", VTDirector.SP.CurScene!);
        awarder.SetActive(false);
        awarder.AddComponent<StateMachine>().States.Add(new MachineState { Name = "Award", Actions = [new RVAchievement { AchievementID = new Parameter<int>(id) }] });
        awarder.SetActive(true);
        host.Step();
    }

    private static void Press(HeadlessHost host, SceneObject target)
    {
        Vector2 at = ObjectScreenPoint.Of(target, host.Runtime)!.Value;
        Swipe(host, at, 0f, frames: 1);
    }

    /// <summary>A finger down at <paramref name="from"/>, moved sideways by <paramref name="dx"/> over the frames, and up.</summary>
    private static void Swipe(HeadlessHost host, Vector2 from, float dx, int frames)
    {
        host.Runtime.Input.TouchSupported = true;
        new PlayerDriver(host).Drag(from, from + new Vector2(dx, 0f), frames);
        host.Step();
    }
}
