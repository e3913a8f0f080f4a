/*
 * Checks the paths LevelCompanions.Of lists for a scene: Level1 must include the views of
 * DialogueViewCtrl and SelectCtrl, and each path must load as an ObjectTemplate from the booted
 * game's content, while StageScene must get an empty list.
 */
using Engine.Content;
using Engine.Hosting;
using Game.Dialogue;
using Game.Level;
using Game.Tests.Bootstrap;

namespace Game.Tests.Level;

public sealed class LevelCompanionsTests
{
    [Fact]
    public void A_level_is_readied_with_its_panels_and_story_boxes_each_a_template_in_content_and_other_scenes_with_none() =>
        BootedGame.Run<LevelCompanionsTests>(nameof(Companions));

    private static void Companions()
    {
        HeadlessHost host = BootedGame.Boot();
        IReadOnlyList<string> companions = LevelCompanions.Of("Level1");

        Assert.Contains(DialogueViewCtrl.mViewPath, companions);
        Assert.Contains(SelectCtrl.mViewPath, companions);
        Assert.All(companions, path => Assert.NotNull(host.Runtime.Content.Load<ObjectTemplate>(path)));
        Assert.Empty(LevelCompanions.Of("StageScene"));
    }
}
