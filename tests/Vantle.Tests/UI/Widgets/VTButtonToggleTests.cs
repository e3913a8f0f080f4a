/*
 * Follows a toggle button through clicks and direct assignments of isDisable, with both callbacks
 * writing to one list so that their order is checked too.
 */
using Engine.Input;
using Engine.Rendering;
using Tests.Shared;

namespace Vantle.Tests.UI.Widgets;

public sealed class VTButtonToggleTests
{
    [Fact]
    public void A_click_flips_the_state_shows_its_picture_and_tells_the_value_then_the_click() =>
        Isolated.Run<VTButtonToggleTests>(nameof(ClickFlips));

    private static void ClickFlips()
    {
        using var scene = new WidgetScene(touch: false);
        var toggle = scene.Image.SceneObject.AddComponent<VTButtonToggle>();
        var off = new Sprite("off", "Sprites/off", new Rect(0, 0, 1, 1), new System.Numerics.Vector2(0.5f, 0.5f));
        toggle.DisableSprite = off;
        var heard = new List<string>();
        toggle.onValueChange.AddListener(v => heard.Add($"value {v}"));
        toggle.onClick.AddListener(v => heard.Add($"click {v}"));

        // Assigning the value it already has must not raise the change event.
        toggle.isDisable = false;
        Assert.Empty(heard);

        scene.Click(MouseButton.Left);
        Assert.Equal(["value True", "click True"], heard);
        Assert.Same(off, scene.Image.OverrideSprite);

        // Only the primary button toggles, so the list keeps its two entries.
        scene.Click(MouseButton.Right);
        Assert.Equal(2, heard.Count);

        // A change made from code reports the value but no click, and returning to false removes
        // the override picture.
        toggle.isDisable = false;
        Assert.Equal(["value True", "click True", "value False"], heard);
        Assert.Null(scene.Image.OverrideSprite);

        toggle.Interactable = false;
        scene.Click(MouseButton.Left);
        Assert.False(toggle.isDisable);
    }
}
