using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game.Ads;
using Game.Bootstrap;
using Game.Level;
using Game.Panels;
using Game.Progress;
using Vantle;

namespace Game.Tests.Panels;

public sealed class LevelEndPanelTests : IDisposable
{
    private readonly PanelDriver m_game = new();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void The_win_panel_swaps_the_ads_shows_the_picture_and_its_buttons_lead_on_retry_and_home() =>
        m_game.Run<LevelEndPanelTests>(nameof(WinAndChoose));

    [Fact]
    public void The_lose_panel_keeps_its_place_while_its_hint_opens_over_it_and_retries_the_level() =>
        m_game.Run<LevelEndPanelTests>(nameof(LoseAndAskForHelp));

    /// <summary>Ends the level the way the win and lose actions do: a picture, the panel, then the level cleared away.</summary>
    internal static void End(HeadlessHost host, int panel, object? picture)
    {
        if (panel == RVUIConfig.GameWinPanel)
        {
            VTEventManager.SP.ExecuteEvent(RVEvent.LevelWin, []);
        }

        if (picture is not null)
        {
            VTEventManager.SP.ExecuteEvent(VTUIEvent.UIUserData, [panel, picture]);
        }

        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIShow, [panel]);
        VTEventManager.SP.ExecuteEvent(RVEvent.GameOver, []);
        host.RunFrames(2);
    }

    private static void WinAndChoose()
    {
        HeadlessHost host = PanelDriver.Enter("1");
        var ads = new List<string>();
        RVADSManager.Init(new InterstitialAds(ads));

        // Without a picture the tag image is off; the level number shows as its plate, at the plate's size.
        End(host, RVUIConfig.GameWinPanel, null);
        GameWinPanel win = PanelDriver.Shown<GameWinPanel>(host)!;
        Assert.False(win.TagImg!.Enabled);
        Image plate = win.SceneObject.Find("Box/LevelNumber/name_img")!.GetComponent<Image>()!;
        Assert.Equal(("Level_1", 150f, 110f), (plate.Sprite?.Name, plate.RectTransform!.Rect.Width, plate.RectTransform.Rect.Height));
        Assert.Equal(["hide banner", "show rect", "interstitial"], ads);
        Assert.Equal((2, 1), (RVUserDataManager.SP.GetLevelData("1")!.Type, RVUserDataManager.SP.GetLevelData("2")!.Type));

        // A sprite handed over shows; anything else leaves the image on with nothing in it.
        Sprite key = RVAtlasManager.SP.GetSprite("item_key")!;
        (string Button, object Picture, string Scene)[] roads = [("NextBtn", key, "Level2"), ("ResetBtn", key, "Level1"), ("HomeBtn", "not a sprite", "StageScene")];
        foreach ((string button, object picture, string scene) in roads)
        {
            LevelManager.SP.CreateLevel("1");
            host.RunFrames(2);
            End(host, RVUIConfig.GameWinPanel, picture);
            win = PanelDriver.Shown<GameWinPanel>(host)!;
            Assert.Equal((true, picture as Sprite), (win.TagImg!.Enabled, win.TagImg.Sprite));
            ads.Clear();
            PanelDriver.Tap(host, win.SceneObject.Find("Box/" + button)!.GetComponent<VTButtonScale>()!);
            Assert.Equal((scene, true, false), (VTDirector.SP.CurScene!.Name, win.IsDestroyed, PanelDriver.IsShowing(RVUIConfig.GameWinPanel)));
            Assert.Contains("hide rect", ads);
        }

        // Next after the last level goes back to level select, and the last level stays the current one.
        LevelManager.SP.CreateLevel("6");
        host.RunFrames(2);
        Game.Tests.Level.LevelSceneTests.CloseDialogue();
        End(host, RVUIConfig.GameWinPanel, null);
        win = PanelDriver.Shown<GameWinPanel>(host)!;
        Assert.Equal("Level_6", win.SceneObject.Find("Box/LevelNumber/name_img")!.GetComponent<Image>()!.Sprite?.Name);
        PanelDriver.Tap(host, win.NextBtn!);
        Assert.Equal(("StageScene", true, "6"), (VTDirector.SP.CurScene!.Name, win.IsDestroyed, LevelManager.SP.CurLevelVo!.ID));
    }

    private static void LoseAndAskForHelp()
    {
        HeadlessHost host = PanelDriver.Enter("1");
        var ads = new List<string>();
        RVADSManager.Init(new InterstitialAds(ads));
        End(host, RVUIConfig.GameLosePanel, null);
        GameLosePanel lose = PanelDriver.Shown<GameLosePanel>(host)!;
        Assert.Equal(["hide banner", "show rect", "interstitial"], ads);
        Assert.Equal(1, RVUserDataManager.SP.GetLevelData("1")!.Type);

        // The level's HUD is gone with the level: the hint panel hangs under the lose panel, which stays.
        ads.Clear();
        PanelDriver.Tap(host, lose.TipBtn!);
        PanelDriver.Settle(host);
        TipPanel tip = PanelDriver.Shown<TipPanel>(host)!;
        Assert.Same(lose.SceneObject, tip.SceneObject.Parent);
        Assert.True(lose.SceneObject.ActiveInHierarchy);
        Assert.Equal(["hide rect"], ads);

        // Closing the hint brings the rectangle ad back into the lose panel's box.
        PanelDriver.Tap(host, tip.SceneObject.Find("Box/CloseBtn")!.GetComponent<VTButtonScale>()!);
        Assert.False(tip.SceneObject.ActiveSelf);
        Assert.Equal(["hide rect", "show rect"], ads);

        PanelDriver.Tap(host, lose.ResetBtn!);
        Assert.Equal(("Level1", true, true), (VTDirector.SP.CurScene!.Name, lose.IsDestroyed, tip.IsDestroyed));
        Assert.NotNull(PanelDriver.Shown<GameUI>(host));
    }
}
