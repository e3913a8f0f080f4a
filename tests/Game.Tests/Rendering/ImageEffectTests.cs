/*
 * Checks the bloom and vignette effects of a camera: which shaders reach the frame's draw list,
 * and what values their materials carry. The camera test runs its private body by name through
 * ActionStage, and each change there needs a host step before its result can be read from the draw
 * list or the materials. The intensity test only sets a property and reads it back, so it opens no
 * stage.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Game.Tests.Actions;
using Vantle;

namespace Game.Tests.Rendering;

public sealed class ImageEffectTests
{
    [Fact]
    public void The_effects_hand_the_frame_their_shaders_with_the_vignette_centre_projected_through_the_camera() =>
        ActionStage.Run<ImageEffectTests>(nameof(EffectsOnTheCamera));

    /// <summary>
    /// One value above the upper bound of 1.5, one below the lower bound of -0.01, and one between
    /// them that must come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(2f, 1.5f)]
    [InlineData(-1f, -0.01f)]
    [InlineData(0.7f, 0.7f)]
    public void The_vignette_intensity_is_held_within_its_bounds(float written, float stored) =>
        Assert.Equal(stored, new VTVignetteComponent { Intensity = written }.Intensity);

    private static void EffectsOnTheCamera()
    {
        HeadlessHost host = ActionStage.Open();
        SceneObject camera = host.Runtime.Scenes.ActiveScene.RootObjects.Single(o => o.Name == "Main Camera");
        camera.Transform.Position = new Vector3(3, 1, -10);
        var bloom = camera.AddComponent<VTBloomComponent>();
        bloom.threshold = 0.6f;
        var vignette = camera.AddComponent<VTVignetteComponent>();
        vignette.CenterPos = new Vector2(3, 1);
        host.Step();

        Assert.Equal([VTBloomComponent.ShaderName, VTVignetteComponent.ShaderName], host.Runtime.DrawList.Effects.Select(m => m.ShaderName));
        // The camera and the vignette centre share x 3 and y 1, so the centre projects to the
        // middle of the view.
        Assert.Equal(new Vector2(0.5f, 0.5f), vignette.UvPos);
        Material material = vignette.Material!;
        Assert.Equal(new Color(0.5f, 0.5f, 0f, 0f), material.GetColor(VTVignetteComponent.Uniforms.VignetteCenter));
        Assert.Equal(new Color(1f, 0.01f, 0f, 0f), material.GetColor(VTVignetteComponent.Uniforms.VignetteSettings));
        Assert.Equal(new Color(0f, 0f, 0f, 1f), material.GetColor(VTVignetteComponent.Uniforms.VignetteColor));
        Assert.Equal(0.6f, bloom.Material!.GetFloat(VTBloomComponent.Uniforms.Threshold));

        // The camera moves on; the centre stays in the world, so it moves on the screen. New values only: no new lookups for the backend.
        int layout = material.LayoutRevision;
        // The orthographic size is half the view's height, so lowering the camera by it puts the
        // centre on the top edge: 0.5 + 0.5 = 1.
        camera.Transform.Position = new Vector3(3, 1 - camera.GetComponent<Camera>()!.OrthographicSize, -10);
        host.Step();
        Assert.Equal(1f, vignette.UvPos.Y, 4);
        Assert.Equal(layout, material.LayoutRevision);

        vignette.Enabled = false;
        host.Step();
        // A disabled effect leaves the draw list on the next step, while bloom stays.
        Assert.Equal([VTBloomComponent.ShaderName], host.Runtime.DrawList.Effects.Select(m => m.ShaderName));
    }
}
