/*
 * Measures the Backdrop sprite of every root object whose name starts with Stage, in each shipped
 * level, against the width the camera shows. The test passes its scenario's name to
 * BootedGame.Run; the scenario boots the game once, creates the levels in turn and gathers the
 * narrow rooms, so that a failure lists them all.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Game.Level;
using Game.Tests.Bootstrap;
using Game.Tests.Support;
using Vantle;

namespace Game.Tests.Level;

/// <summary>On the widest screen the game supports, a 3:4 tablet, every room reaches past both sides of the screen.</summary>
public sealed class WideScreenRoomTests
{
    [Fact]
    public void On_a_three_by_four_tablet_every_stage_s_backdrop_is_wider_than_the_screen() =>
        BootedGame.Run<WideScreenRoomTests>(nameof(FillTheTablet));

    private static void FillTheTablet()
    {
        HeadlessHost host = BootedGame.Boot(screen: new ScreenInfo(1536, 2048));
        LevelSceneTests.SkipGuide();
        var narrow = new List<string>();
        foreach (string level in ShippedLevels.Ids)
        {
            LevelManager.SP.CreateLevel(level);
            host.RunFrames(3);
            Camera camera = VTDirector.SP.MainCamera!;
            // The orthographic size is half the view's height, so at 1536 by 2048 the width is 1.5
            // times that size: a size of 5 shows 7.5 units.
            float seen = 2f * camera.OrthographicSize * host.Runtime.Screen.Width / host.Runtime.Screen.Height;
            foreach (SceneObject stage in VTDirector.SP.CurScene!.RootObjects.Where(static root => root.Name.StartsWith("Stage", StringComparison.Ordinal)))
            {
                SpriteRenderer backdrop = stage.Find("Backdrop")!.GetComponent<SpriteRenderer>()!;
                float wide = backdrop.Sprite!.Size.X * backdrop.Transform.LossyScale.X;
                if (wide < seen)
                {
                    narrow.Add($"Level {level} {stage.Name}: {wide:F2} of {seen:F2} units");
                }
            }
        }

        Assert.Empty(narrow);
    }
}
