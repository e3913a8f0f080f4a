/*
 * Tests the button that grows while pressed: its scale, clicks, grey state and held-press reports.
 * Each test runs a named body that adds the button to a WidgetScene image, sends pointer input and
 * counts the callbacks. Down and Up are separate steps, so a body can look at the button, or
 * change it, in the middle of a press.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Tests.Shared;

namespace Vantle.Tests.UI.Widgets;

public sealed class VTButtonScaleTests
{
    [Fact]
    public void A_press_grows_the_button_a_release_restores_it_and_only_a_primary_click_reports() =>
        Isolated.Run<VTButtonScaleTests>(nameof(PressAndClick));

    [Fact]
    public void A_non_interactable_button_is_grey_and_deaf_until_made_interactable_again() =>
        Isolated.Run<VTButtonScaleTests>(nameof(NotInteractable));

    [Fact]
    public void A_held_press_is_reported_in_every_frame_from_the_first_only_when_asked_for() =>
        Isolated.Run<VTButtonScaleTests>(nameof(HeldPress));

    private static void PressAndClick()
    {
        using var scene = new WidgetScene();
        var button = scene.Image.SceneObject.AddComponent<VTButtonScale>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        scene.Down();
        // Only x and y grow by a tenth; z stays at 1.
        Assert.Equal(new Vector3(1.1f, 1.1f, 1f), button.Transform.LocalScale);
        scene.Up();
        Assert.Equal((Vector3.One, 1), (button.Transform.LocalScale, clicks));

        // The button draws with a material of its own, so its grey cannot reach other images.
        Assert.Equal(VTButtonScale.UIShader, scene.Image.Material?.ShaderName);

        // Without touch the scene's clicks come from a mouse, where the button pressed matters:
        // the right one must neither scale nor count.
        scene.Input.Input.TouchSupported = false;
        scene.Click(MouseButton.Right);
        Assert.Equal((Vector3.One, 1), (button.Transform.LocalScale, clicks));
        scene.Click(MouseButton.Left);
        Assert.Equal(2, clicks);
    }

    private static void NotInteractable()
    {
        using var scene = new WidgetScene();
        var button = scene.Image.SceneObject.AddComponent<VTButtonScale>();
        Material material = scene.Image.Material!;
        int clicks = 0, held = 0;
        button.onClick.AddListener(() => clicks++);
        button.onLongPress.AddListener(() => held++);

        button.interactable = false;
        // The revision is taken after the first change, so the repeated assignment has to leave
        // the material untouched.
        int revision = material.Revision;
        button.interactable = false;
        Assert.Equal(revision, material.Revision);
        Assert.True(material.IsKeywordEnabled(VTButtonScale.GreyKeyword));

        // The press spans a whole frame, so a scale change, a click or a held report would have
        // had time to appear.
        scene.Down();
        scene.Step();
        scene.Up();
        Assert.Equal((Vector3.One, 0, 0), (button.Transform.LocalScale, clicks, held));

        button.interactable = true;
        Assert.False(material.IsKeywordEnabled(VTButtonScale.GreyKeyword));
        scene.Tap();
        Assert.Equal(1, clicks);
    }

    private static void HeldPress()
    {
        using var scene = new WidgetScene();
        var plain = scene.Image.SceneObject.AddComponent<VTButtonScale>();
        int plainHeld = 0;
        plain.onLongPress.AddListener(() => plainHeld++);
        scene.Down();
        scene.Step();
        scene.Up();
        Assert.Equal(0, plainHeld);
        // The first button goes, and a frame passes, before the second is added, so that only one
        // reacts to the next press.
        plain.Destroy();
        scene.Step();

        // The flag counts when the button is enabled, as the layout sets it before then.
        var button = scene.Image.SceneObject.AddComponent<VTButtonScale>();
        button.isLongPress = true;
        button.Enabled = false;
        button.Enabled = true;
        int held = 0;
        button.onLongPress.AddListener(() => held++);

        scene.Down();
        // The press itself gives the first report, and each of the two frames after it adds one: 1
        // + 2 = 3.
        Assert.Equal(1, held);
        scene.Step();
        scene.Step();
        Assert.Equal(3, held);

        // Made non-interactable mid-press, the press still ends on release instead of staying grown and held.
        button.interactable = false;
        scene.Step();
        // The pointer is still down, but a button that is not interactable must stop reporting at
        // once.
        Assert.Equal(3, held);
        scene.Up();
        scene.Step();
        Assert.Equal((Vector3.One, 3), (button.Transform.LocalScale, held));

        // Disabled while pressed: the entry goes, and the press with it.
        button.interactable = true;
        scene.Down();
        button.Enabled = false;
        scene.Step();
        button.isLongPress = false;
        button.Enabled = true;
        scene.Step();
        // The new press added one report to the 3 before it. Neither the frame while disabled nor
        // the one after enabling may add another.
        Assert.Equal(4, held);
    }
}
