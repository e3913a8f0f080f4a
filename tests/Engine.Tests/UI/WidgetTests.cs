/*
 * Drives the slider, toggle, button, text and image widgets straight from code and checks their
 * values, events and drawn parts. xUnit builds a new instance for each test case, so each one
 * boots its own empty scene and gets a new canvas, under which it builds the widget it needs.
 * Listeners write what they hear into a list, so one comparison checks the reports, their number
 * and their order.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tests.Fixtures;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these never overlap with others
/// that carry the same name.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class WidgetTests : IDisposable
{
    private readonly TempContent m_content = new();
    private readonly HeadlessHost m_host;
    private readonly Canvas m_canvas;

    public WidgetTests()
    {
        // The host is kept because the text test swaps the renderer's measurer through it.
        m_host = m_content.Scene("Empty", "").Boot("Empty");
        m_canvas = UIFixture.Canvas();
    }

    public void Dispose() => m_content.Dispose();

    /// <summary>
    /// NaN must come out as 0: it is unequal to itself, so a stored NaN would look like a change at
    /// every assignment.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(0.555f, 0.555f)]
    [InlineData(float.NaN, 0f)]
    public void A_slider_clamps_its_value_and_reports_each_change_once(float set, float expected)
    {
        Slider slider = UIFixture.Rect(m_canvas.SceneObject, "Volume", new Vector2(200, 20)).SceneObject.AddComponent<Slider>();
        RectTransform fill = UIFixture.Rect(slider.SceneObject, "Fill", Vector2.Zero);
        slider.FillRect = fill;
        // 0.25 differs from every expected result, so the first assignment below is a real change
        // in each case, also where the result is 0.
        slider.SetValueWithoutNotify(0.25f);
        var heard = new List<float>();
        slider.ValueChanged.AddListener(heard.Add);

        slider.Value = set;
        slider.Value = set;

        Assert.Equal(expected, slider.Value);
        Assert.Equal([expected], heard);
        // The fill shows the value through its anchors: the left stays at 0 and the right follows
        // the clamped value.
        Assert.Equal((0f, expected), (fill.AnchorMin.X, fill.AnchorMax.X));
    }

    [Fact]
    public void A_slider_takes_the_value_under_a_pointer_only_while_interactable()
    {
        Slider slider = UIFixture.Rect(m_canvas.SceneObject, "Volume", new Vector2(200, 20)).SceneObject.AddComponent<Slider>();
        var heard = new List<float>();
        slider.ValueChanged.AddListener(heard.Add);

        // The slider spans 260 … 460 on the 720-pixel screen.
        Assert.True(slider.SetValueFromScreenPoint(new Vector2(310, 640), camera: null));
        slider.Interactable = false;
        // This point is the slider's right end and would give 1, so a wrongly accepted pointer
        // would show up in the list too.
        Assert.False(slider.SetValueFromScreenPoint(new Vector2(460, 640), camera: null));

        // (310 - 260) / 200 = 0.25.
        Assert.Equal([0.25f], heard);
    }

    [Fact]
    public void A_toggle_reports_changes_flips_on_click_and_shows_its_checkmark()
    {
        Toggle toggle = UIFixture.Rect(m_canvas.SceneObject, "Sound", new Vector2(50, 50)).SceneObject.AddComponent<Toggle>();
        Image check = UIFixture.Image(toggle.SceneObject, "Check", new Vector2(40, 40));
        toggle.Checkmark = check;
        toggle.SetIsOnWithoutNotify(false);
        var heard = new List<bool>();
        toggle.ValueChanged.AddListener(heard.Add);

        toggle.IsOn = true;
        toggle.IsOn = true;
        // Read now, because the click below turns the toggle off again.
        bool checkShownWhenOn = check.Enabled;
        toggle.Click();
        toggle.SetIsOnWithoutNotify(true);
        toggle.Interactable = false;
        toggle.Click();

        // The first assignment reports true and its repeat nothing; the click flips to false and
        // reports it. The silent set and the refused click add no entry.
        Assert.Equal([true, false], heard);
        Assert.True(checkShownWhenOn);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void A_button_clicks_only_while_interactable_and_active_and_a_throwing_listener_spoils_no_other()
    {
        Button button = UIFixture.Rect(m_canvas.SceneObject, "Ok", new Vector2(100, 40)).SceneObject.AddComponent<Button>();
        var clicks = new List<string>();
        // The throwing listener comes first, so "second" is heard only if its exception does not
        // end the round.
        button.Clicked.AddListener(() => throw new InvalidOperationException("boom"));
        button.Clicked.AddListener(() => clicks.Add("second"));
        using LogCapture log = Log.Capture();

        button.Click();
        button.Interactable = false;
        button.Click();
        // Switched back on so that only the inactive object can be what stops the last click.
        button.Interactable = true;
        button.SceneObject.SetActive(false);
        button.Click();

        Assert.Equal(["second"], clicks);
        Assert.Contains(log.Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void A_texts_preferred_width_is_its_longest_line_and_a_backend_can_measure_instead()
    {
        Text text = UIFixture.Rect(m_canvas.SceneObject, "Label", new Vector2(300, 40)).SceneObject.AddComponent<Text>();
        text.FontSize = 20;

        text.Value = "ab\n日本";
        float estimated = text.PreferredWidth;
        // Swapped after the first reading, so the width must be worked out again although the text
        // is unchanged.
        m_host.Runtime.Renderer.TextMeasurer = new FixedMeasurer();
        float measured = text.PreferredWidth;

        // The estimate is 40 from the wide line, two characters at size 20. The measurer gives 2 x
        // 15 = 30 for either line; adding the lines up would give 60.
        Assert.Equal((40f, 30f), (estimated, measured));
    }

    [Fact]
    public void An_image_clamps_its_fill_and_takes_the_native_size_of_the_sprite_it_shows()
    {
        Image image = UIFixture.Image(m_canvas.SceneObject, "Icon", new Vector2(10, 10));
        image.Sprite = new Sprite("a", "Atlas/A", new Rect(0, 0, 64, 32), new Vector2(0.5f, 0.5f));
        image.OverrideSprite = new Sprite("b", "Atlas/A", new Rect(64, 0, 48, 48), new Vector2(0.5f, 0.5f));

        image.FillAmount = 3f;
        // The size must come from the override, 48 x 48, and not from the 64 x 32 sprite under it.
        image.SetNativeSize();

        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(new Vector2(48, 48), image.RectTransform!.Size);
    }

    private sealed class FixedMeasurer : ITextMeasurer
    {
        public float MeasureLine(ReadOnlySpan<char> line, string? font, float fontSize) => line.Length * 15f;
    }
}
