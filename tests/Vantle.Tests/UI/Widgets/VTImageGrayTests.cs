/*
 * Checks that the grey state of a VTImageGray shows up as a shader keyword on whichever material
 * its image currently uses. The fact hands the name of a private static method to Isolated.Run,
 * and that method builds a WidgetScene and holds the assertions.
 */
using Engine.Rendering;
using Engine.UI;
using Tests.Shared;

namespace Vantle.Tests.UI.Widgets;

public sealed class VTImageGrayTests
{
    [Fact]
    public void The_grey_state_follows_the_material_the_image_is_drawn_with() =>
        Isolated.Run<VTImageGrayTests>(nameof(FollowsTheMaterial));

    private static void FollowsTheMaterial()
    {
        using var scene = new WidgetScene();
        Image image = scene.Image;
        var gray = image.SceneObject.AddComponent<VTImageGray>();
        Material own = image.Material!;
        Assert.Equal((VTButtonScale.UIShader, false), (own.ShaderName, own.IsKeywordEnabled(VTButtonScale.GreyKeyword)));

        gray.IsGray = true;
        Assert.True(own.IsKeywordEnabled(VTButtonScale.GreyKeyword));

        // A material swapped in later is greyed when the image is next drawn, and the old one is left alone.
        var swapped = new Material(VTButtonScale.UIShader);
        image.Material = swapped;
        // Reading MaterialForDrawing takes the place of a draw, so it has to come before the
        // toggles below.
        Assert.Same(swapped, image.MaterialForDrawing);
        gray.IsGray = false;
        // The old material keeps its keyword although grey is now off, which shows the toggle
        // reached only the swapped one.
        Assert.Equal((false, true), (swapped.IsKeywordEnabled(VTButtonScale.GreyKeyword), own.IsKeywordEnabled(VTButtonScale.GreyKeyword)));
        gray.IsGray = true;
        Assert.True(swapped.IsKeywordEnabled(VTButtonScale.GreyKeyword));
    }
}
