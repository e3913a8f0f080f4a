/*
 * Checks when the guide panel appears and when its flag is saved. The scenarios of one test share
 * a PanelDriver, so a later run starts from the save and content that the earlier steps left
 * behind; disposing of the test disposes of the driver.
 */
using Engine.Hosting;
using Game.Level;
using Game.Panels;
using Game.Progress;
using Game.Tests.Progress;
using Vantle;

namespace Game.Tests.Panels;

public sealed class GuidePanelTests : IDisposable
{
    private readonly PanelDriver m_game = new();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void The_guide_shows_over_the_first_level_ever_played_and_never_again()
    {
        m_game.Run<GuidePanelTests>(nameof(PlayTheFirstLevels));
        // Must come second: it enters level 1 with the same arguments as the first run, so only
        // the stored flag can keep the guide away.
        m_game.Run<GuidePanelTests>(nameof(ComeBack));
    }

    [Fact]
    public void A_guide_that_cannot_show_leaves_the_flag_unset()
    {
        // Deleted before the run starts, so that the level opens with no guide to load.
        File.Delete(Path.Combine(m_game.Content, "GuidePanel.json"));
        m_game.Run<GuidePanelTests>(nameof(MissTheGuide));
    }

    private static void PlayTheFirstLevels()
    {
        HeadlessHost host = PanelDriver.Enter("1", guideSeen: false);
        GuidePanel guide = PanelDriver.Shown<GuidePanel>(host)!;
        Assert.True(ProgressGame.Stored().IsGuide);

        // It sits above the HUD, which it covers until it is closed.
        Assert.Same(VTDirector.SP.UICanvas!.SceneObject, guide.SceneObject.Parent);
        PanelDriver.Tap(host, guide.SceneObject.Find("Box/CloseBtn")!.GetComponent<VTButtonScale>()!);
        Assert.Null(PanelDriver.Shown<GuidePanel>(host));

        LevelManager.SP.CreateLevel("2");
        host.RunFrames(2);
        Assert.Null(PanelDriver.Shown<GuidePanel>(host));
    }

    private static void ComeBack()
    {
        HeadlessHost host = PanelDriver.Enter("1", guideSeen: false);
        Assert.Null(PanelDriver.Shown<GuidePanel>(host));
    }

    private static void MissTheGuide()
    {
        HeadlessHost host = PanelDriver.Enter("1", guideSeen: false);
        Assert.Null(PanelDriver.Shown<GuidePanel>(host));
        Assert.False(RVUserDataManager.SP.IsGuide);
        Assert.False(ProgressGame.Stored().IsGuide);
    }
}
