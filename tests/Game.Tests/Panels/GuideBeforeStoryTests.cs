/*
 * Checks that a first-time player sees the guide before the level's opening story. The theory
 * stores a level id, and the isolated scenario enters that level with the guide unseen, closes the
 * guide and watches which dialogue is current.
 */
using Engine.Hosting;
using Game.Bootstrap;
using Game.Dialogue;
using Game.Panels;
using Tests.Shared;
using Vantle;

namespace Game.Tests.Panels;

/// <summary>A first level whose story opens at its start: the how-to-play guide comes first, and the story when it closes.</summary>
public sealed class GuideBeforeStoryTests : IDisposable
{
    private const string LevelSlot = "GuideBeforeStoryTests.Level";

    private readonly PanelDriver m_game = new();

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData("3")]
    [InlineData("8")]
    [InlineData("12")]
    public void The_story_waits_for_the_guide_and_the_guide_s_close_button_only_closes_the_guide(string level)
    {
        // The scenario method takes no arguments, so the level travels through this slot and must
        // be set before the run.
        Isolated.SetData(LevelSlot, level);
        m_game.Run<GuideBeforeStoryTests>(nameof(GuideThenStory));
    }

    private static void GuideThenStory()
    {
        HeadlessHost host = PanelDriver.Enter((string)Isolated.GetData(LevelSlot)!, guideSeen: false);
        PanelDriver.Settle(host);
        GuidePanel guide = PanelDriver.Shown<GuidePanel>(host)!;
        Assert.NotNull(guide);
        Assert.Null(DialogueViewCtrl.Instance?.mCurrentDialog);

        PanelDriver.Tap(host, guide.SceneObject.Find("Box/CloseBtn")!.GetComponent<VTButtonScale>()!);
        host.RunFrames(2);

        Assert.Null(PanelDriver.Shown<GuidePanel>(host));
        DialogueCfg? opening = DialogueViewCtrl.Instance?.mCurrentDialog;
        Assert.NotNull(opening);
        PanelDriver.Settle(host);
        // The same dialogue object after settling shows that the closing tap didn't also move the
        // story on.
        Assert.Same(opening, DialogueViewCtrl.Instance?.mCurrentDialog);
    }
}
