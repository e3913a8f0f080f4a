using System.Numerics;
using Engine.Hosting;
using Engine.UI;
using Game.Desktop.Scripting;
using Game.Panels;
using Game.Progress;
using Game.Tests.Progress;
using Vantle;

namespace Game.Tests.Panels;

public sealed class SetUpPanelTests : IDisposable
{
    private readonly PanelDriver m_game = new();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void The_slider_sets_the_music_at_once_and_the_volume_is_saved_when_the_panel_goes_and_read_in_the_next_run()
    {
        m_game.Run<SetUpPanelTests>(nameof(ChangeTheVolume));
        m_game.Run<SetUpPanelTests>(nameof(StartWithTheSavedVolume));
    }

    [Fact]
    public void Every_volume_from_0_to_100_comes_back_from_the_panel_as_it_went_in() =>
        m_game.Run<SetUpPanelTests>(nameof(OpenAndCloseEveryVolume));

    [Fact]
    public void The_settings_buttons_open_the_guide_and_the_hint_and_home_leads_to_the_start_screen() =>
        m_game.Run<SetUpPanelTests>(nameof(UseTheButtons));

    private static SetUpPanel Open(HeadlessHost host)
    {
        PanelDriver.Tap(host, PanelDriver.Shown<GameUI>(host)!.MenuBtn!);
        PanelDriver.Settle(host);
        return PanelDriver.Shown<SetUpPanel>(host)!;
    }

    private static void Close(HeadlessHost host, SetUpPanel panel)
    {
        PanelDriver.Tap(host, panel.SceneObject.Find("Box/CloseBtn")!.GetComponent<VTButtonScale>()!);
        host.Step();
    }

    private static void ChangeTheVolume()
    {
        HeadlessHost host = PanelDriver.Enter("1");
        string save = Path.Combine(ProgressGame.DataFolder, ProgressGame.SaveName);

        // The slider starts at 0 in the layout, so showing the saved 60 is itself a change, saved on closing.
        SetUpPanel panel = Open(host);
        Assert.Equal((0.6f, false), (panel.SoundSlider!.Value, panel.SoundToggle!.isDisable));
        File.Delete(save);
        Close(host, panel);
        Assert.True(File.Exists(save));

        // Opened and closed again without a touch, nothing is written.
        File.Delete(save);
        Close(host, Open(host));
        Assert.False(File.Exists(save));

        // A press at the slider's left end mutes the music at once and shows the sound-off picture.
        Open(host);
        PressAt(host, panel.SoundSlider, 0f);
        Assert.Equal((0, true), (VTAudioManager.SP.MusicVolume, panel.SoundToggle.isDisable));
        Assert.Equal(panel.SoundToggle.DisableSprite, panel.SoundToggle.SceneObject.GetComponent<Image>()!.OverrideSprite);
        Close(host, panel);
        Assert.Equal((0, true), (ProgressGame.Stored().SoundVolume, ProgressGame.Stored().IsSound));

        // A change that is not closed but replayed away is saved as the panel goes with the level.
        Open(host);
        panel.SoundSlider.Value = 0.554f;
        Assert.Equal((55, false), (VTAudioManager.SP.MusicVolume, panel.SoundToggle.isDisable));
        PanelDriver.Tap(host, panel.ReplayBtn!);
        host.Step();
        Assert.Equal(("Level1", true), (VTDirector.SP.CurScene!.Name, panel.IsDestroyed));
        Assert.Equal((55, false), (ProgressGame.Stored().SoundVolume, ProgressGame.Stored().IsSound));
    }

    private static void OpenAndCloseEveryVolume()
    {
        HeadlessHost host = PanelDriver.Enter("1");
        var changed = new List<int>();
        for (int volume = 0; volume <= 100; volume++)
        {
            RVUserDataManager.SP.SoundVolume = volume;
            Close(host, Open(host));
            if (RVUserDataManager.SP.SoundVolume != volume)
            {
                changed.Add(volume);
            }
        }

        Assert.Empty(changed);
    }

    private static void StartWithTheSavedVolume()
    {
        ProgressGame.Boot().Step();
        Assert.Equal((55, 55), (VTAudioManager.SP.MusicVolume, VTAudioManager.SP.SoundVolume));
    }

    private static void UseTheButtons()
    {
        HeadlessHost host = PanelDriver.Enter("1");
        SetUpPanel panel = Open(host);
        PanelDriver.Tap(host, panel.HelpBtn!);
        Assert.True(PanelDriver.IsShowing(RVUIConfig.GuidePanel));
        GuidePanel guide = PanelDriver.Shown<GuidePanel>(host)!;
        PanelDriver.Tap(host, guide.SceneObject.Find("Box/CloseBtn")!.GetComponent<VTButtonScale>()!);
        Assert.False(PanelDriver.IsShowing(RVUIConfig.GuidePanel));

        // The answer button goes through the ads: the hint panel opens and the settings close.
        PanelDriver.Tap(host, panel.AnswerBtn!);
        Assert.Equal((true, false), (PanelDriver.IsShowing(RVUIConfig.TipPanel), PanelDriver.IsShowing(RVUIConfig.SetUpPanel)));
        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIHide, [RVUIConfig.TipPanel]);

        // Home from a level's settings is the start screen, and the level's panels go with its HUD.
        panel = Open(host);
        PanelDriver.Tap(host, panel.HomeBtn!);
        Assert.Equal(("Welcome", true), (VTDirector.SP.CurScene!.Name, panel.IsDestroyed));
    }

    /// <summary>Presses the slider at <paramref name="fraction"/> of its width, as a finger put down on it.</summary>
    private static void PressAt(HeadlessHost host, Slider slider, float fraction)
    {
        var rect = (RectTransform)slider.Transform;
        Engine.Rendering.Rect area = rect.Rect;
        Canvas canvas = rect.Canvas!;
        Assert.True(rect.LocalToScreen(new Vector2(area.X + (area.Width * fraction) + 1f, area.Center.Y), canvas.RenderCamera, out Vector2 at));
        host.Runtime.Input.TouchSupported = true;
        new PlayerDriver(host).Tap(at);
    }
}
