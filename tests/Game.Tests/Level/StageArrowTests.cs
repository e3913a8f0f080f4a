using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Panels;
using Game.Tests.Panels;
using Vantle;

namespace Game.Tests.Level;

/// <summary>The stage arrows lie over the room: what a player looks for in it must not sit under them.</summary>
public sealed class StageArrowTests : IDisposable
{
    private readonly PanelDriver m_game = new();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void Level_seven_s_sunflower_blooms_clear_of_the_arrow_back_to_the_greenhouse() =>
        m_game.Run<StageArrowTests>(nameof(SunflowerClear));

    private static void SunflowerClear()
    {
        HeadlessHost host = PanelDriver.Enter("7");
        GameUI hud = PanelDriver.Shown<GameUI>(host)!;
        PanelDriver.Tap(host, hud.NextStageBtn!);
        host.RunFrames(60);
        Camera camera = VTDirector.SP.MainCamera!;

        // The blossom is a disc in the sprite's upper part: three quarters of its width across, its top a little under the sprite's.
        SceneObject flower = VTDirector.SP.CurScene!.RootObjects.Single(o => o.Name == "Stage2").Find("Sunflower")!;
        SpriteRenderer renderer = flower.GetComponent<SpriteRenderer>()!;
        Vector2 size = renderer.Sprite!.Size * new Vector2(flower.Transform.LossyScale.X, flower.Transform.LossyScale.Y);
        Vector3 centre = flower.Transform.Position;
        Vector2 a = camera.WorldToScreen(centre + new Vector3(-0.37f * size.X, 0.44f * size.Y, 0));
        Vector2 b = camera.WorldToScreen(centre + new Vector3(0.37f * size.X, 0.02f * size.Y, 0));
        (Vector2 Min, Vector2 Max) blossom = (Vector2.Min(a, b), Vector2.Max(a, b));

        var arrow = (RectTransform)hud.PreStageBtn!.Transform;
        Assert.True(hud.PreStageBtn.SceneObject.ActiveInHierarchy);
        Assert.True(arrow.LocalToScreen(arrow.Rect.Min, camera, out Vector2 low));
        Assert.True(arrow.LocalToScreen(arrow.Rect.Max, camera, out Vector2 high));
        (Vector2 Min, Vector2 Max) button = (Vector2.Min(low, high), Vector2.Max(low, high));

        bool overlap = blossom.Min.X < button.Max.X && button.Min.X < blossom.Max.X && blossom.Min.Y < button.Max.Y && button.Min.Y < blossom.Max.Y;
        Assert.False(overlap, $"The blossom {blossom} lies under the arrow {button}.");
    }
}
