/*
 * Covers four small UI parts: page dots, the text underline, the animation controller and the flip
 * of image corners. The flip is plain arithmetic and is tested directly; the others run as named
 * bodies through Isolated.Run. Those bodies build a WidgetScene, add the component under test to
 * its image object, then tap or let frames pass and compare the result. Callbacks write to lists,
 * so both their order and their number are checked.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Tests.Shared;

namespace Vantle.Tests.UI.Widgets;

public sealed class SmallWidgetTests
{
    [Fact]
    public void The_page_dots_are_a_centred_row_that_lights_the_page_and_turns_to_a_tapped_dot() =>
        Isolated.Run<SmallWidgetTests>(nameof(Dots));

    [Fact]
    public void The_underline_is_as_many_strokes_as_the_text_is_wide_and_takes_no_taps() =>
        Isolated.Run<SmallWidgetTests>(nameof(UnderLine));

    [Fact]
    public void The_animation_controller_reports_a_clip_end_a_loop_and_a_mark_and_freezes_on_a_pose() =>
        Isolated.Run<SmallWidgetTests>(nameof(Animations));

    /// <summary>
    /// The corners span x 0 to 100 and y 10 to 50, so a horizontal flip turns x into 100 - x and a
    /// vertical one y into 60 - y. The bottom left (0, 10) becomes (100, 10), (0, 50) or (100, 50),
    /// or stays put when neither is set.
    /// </summary>
    [Theory]
    [InlineData(true, false, 100f, 10f)]
    [InlineData(false, true, 0f, 50f)]
    [InlineData(true, true, 100f, 50f)]
    [InlineData(false, false, 0f, 10f)]
    public void Flipping_mirrors_the_corners_about_the_rectangle_centre(bool horizontal, bool vertical, float bottomLeftX, float bottomLeftY)
    {
        var flip = new VTUIFlippable { horizontal = horizontal, vertical = vertical };
        var corners = new Quad(new Vector2(0, 10), new Vector2(100, 10), new Vector2(100, 50), new Vector2(0, 50));

        Quad flipped = flip.ModifyVertices(corners, new Rect(0, 10, 100, 40));

        Assert.Equal(new Vector2(bottomLeftX, bottomLeftY), flipped.BottomLeft);
        // Mirrored corners stay opposite each other, so their coordinates sum to 0 + 100 and 10 +
        // 50. Flipped both ways, the bottom left is (100, 50) and the top right (0, 10).
        Assert.Equal(new Vector2(100f - bottomLeftX, 60f - bottomLeftY), flipped.TopRight);
    }

    private static void Dots()
    {
        using var scene = new WidgetScene();
        var dot = new Sprite("dot", "dot.png", new Rect(0, 0, 20, 20), new Vector2(0.5f, 0.5f));
        var lit = new Sprite("lit", "lit.png", new Rect(20, 0, 20, 20), new Vector2(0.5f, 0.5f));
        var indicator = scene.Image.SceneObject.AddComponent<VTPageIndicator>();
        indicator.defaultState = dot;
        indicator.selectedState = lit;
        indicator.space = 10;
        var pages = new RecordingPages();
        indicator.iPage = pages;

        // The dots are 20 wide with 10 between them, a step of 30. Three of them centred on the
        // widget lie at -30, 0 and 30.
        indicator.Build(3);
        indicator.ShowPage(1);

        SceneObject[] dots = [.. scene.Image.SceneObject.Children];
        Assert.Equal([-30f, 0f, 30f], dots.Select(d => ((RectTransform)d.Transform).AnchoredPosition.X));
        // Pages count from 0, so page 1 lights the middle dot.
        Assert.Equal([dot, lit, dot], dots.Select(d => d.GetComponent<Image>()!.Sprite));

        // The middle dot lies under the widget's middle, where the scene taps.
        scene.Image.RaycastTarget = false;
        scene.Tap();
        // A single entry shows that the tap told the page once and that the earlier ShowPage call
        // on the indicator did not tell it at all.
        Assert.Equal([1], pages.Shown);
    }

    private static void UnderLine()
    {
        using var scene = new WidgetScene();
        SceneObject label = scene.Image.SceneObject;
        // The image is destroyed and a frame run before the text is added, so that the text takes
        // the image's place on the object.
        scene.Image.Destroy();
        scene.Step();
        Text text = label.AddComponent<Text>();
        text.Value = "Read the note";
        var underline = label.AddComponent<TextUnderLine>();
        scene.Step();

        Text line = underline.Line!;
        // The stroke count is the text's width divided by the width of one underscore, rounded to
        // the nearest whole: 104 wide with strokes of 8 would give 13.
        int expected = (int)MathF.Round(text.PreferredWidth / EstimatedTextMeasurer.Instance.MeasureLine("_", null, text.FontSize));
        // Guards the comparison below, which a lone underscore could otherwise satisfy.
        Assert.True(expected > 1);
        Assert.Equal((new string('_', expected), false, label), (line.Value, line.RaycastTarget, line.SceneObject.Parent));
        Assert.NotNull(underline.EventTrigger);
        // The line is itself a text under the label; carrying this component too, it would ask for
        // an underline of its own.
        Assert.Null(line.SceneObject.GetComponent<TextUnderLine>());
    }

    private static void Animations()
    {
        using var scene = new WidgetScene();
        SceneObject target = scene.Image.SceneObject;
        AnimationPlayer player = target.AddComponent<AnimationPlayer>();
        // Moves x from 0 to 10 within one second, so the first and last poses can be told apart by
        // position alone.
        var slide = new PositionTrack { Keys = [new(0f, Vector3.Zero), new(1f, new Vector3(10, 0, 0))] };
        player.Animations = new AnimationSet
        {
            Layers =
            [
                new AnimationLayer
                {
                    // Both states call the same method at their end. The controller has to tell an
                    // end from a loop by the state that is playing, as only the second one loops.
                    States =
                    [
                        new AnimationState { Name = "Once", Length = 1f, Tracks = [slide], Events = [new ClipEvent { Time = 0.5f, Method = "onVTEvent", Argument = "Half" }, new ClipEvent { Time = 1f, Method = "onVTAnimateComplete" }] },
                        new AnimationState { Name = "Round", Length = 1f, Loop = true, Events = [new ClipEvent { Time = 1f, Method = "onVTAnimateComplete" }] },
                    ],
                },
            ],
        };
        var ctrl = target.AddComponent<VTAnimatorCtrl>();
        var heard = new List<string>();
        ctrl.onComplete = name => heard.Add("end " + name);
        ctrl.onLoopComplete = name => heard.Add("loop " + name);
        ctrl.onEvent = (name, mark) => heard.Add(mark + " " + name);
        scene.Step();
        Assert.False(player.Enabled);

        ctrl.Play("Once");
        // 1.2 seconds pass the mark at 0.5 and the end at 1, but would not reach a second end at
        // 2, so each callback is expected once.
        scene.Input.Host.RunSeconds(1.2f);
        Assert.Equal(["Half Once", "end Once"], heard);
        Assert.False(player.Enabled);

        heard.Clear();
        ctrl.Play("Round");
        scene.Input.Host.RunSeconds(1.2f);
        Assert.Equal(["loop Round"], heard);
        // A looping clip keeps the player enabled, whereas the finished one above switched it off.
        Assert.True(player.Enabled);

        // Freezing applies the pose at the clip's end, x = 10, and leaves the player disabled even
        // though the loop was still running.
        ctrl.StopEnd("Once");
        Assert.Equal((10f, false), (target.Transform.LocalPosition.X, player.Enabled));
        ctrl.StopBegain("Once");
        Assert.Equal(0f, target.Transform.LocalPosition.X);
    }

    /// <summary>
    /// Keeps each index it is asked to show, in order, so repeated or missing calls are visible.
    /// </summary>
    private sealed class RecordingPages : IVTPage
    {
        public List<int> Shown { get; } = [];

        public void ShowPage(int index) => Shown.Add(index);
    }
}
