/*
 * Checks that PointerFeed loses no press or release when several fall within one frame. Each test
 * feeds one reading per frame, calls BeginFrame to make it current, and notes what InputState then
 * shows. Changes that cannot fit in a frame are expected in later ones, which is why the lists of
 * readings end with idle frames.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class PointerFeedTests
{
    private static readonly Vector2 s_here = new(100, 200);
    private static readonly Vector2 s_there = new(300, 400);

    /// <summary>Readings as a device gives them, one a frame: "down", "up", "click" (pressed and released, not held), "reclick" (released and pressed again, held), "press".</summary>
    [Theory]
    [InlineData("click up up", "Began@here Ended@here -")]
    [InlineData("press down up up", "Began@here Stationary@here Ended@here -")]
    [InlineData("press reclick up up", "Began@here Ended@here Began@here Ended@here")]
    [InlineData("click click up up up", "Began@here Ended@here Began@here Ended@here -")]
    [InlineData("click far far", "Began@here Ended@here -")]
    public void Every_press_and_release_reaches_the_finger_one_change_a_frame_in_order_where_it_happened(string readings, string touches)
    {
        var input = new InputState { TouchSupported = true };
        var feed = new PointerFeed();
        var seen = new List<string>();
        foreach (string reading in readings.Split(' '))
        {
            // The report must come before BeginFrame. In "press reclick up up" the second reading
            // holds a release and a new press: its frame shows Ended, the next Began, and the last
            // Ended, although the finger is already up by then.
            feed.Report(input, Reading(reading));
            input.BeginFrame();
            // In "click far far" the pointer has moved on when the release is shown, yet Ended
            // must still carry the place of the click.
            seen.Add(input.TouchCount == 0 ? "-" : $"{input.GetTouch(0).Phase}@{(input.GetTouch(0).Position == s_here ? "here" : "there")}");
        }

        Assert.Equal(touches, string.Join(' ', seen));
    }

    [Fact]
    public void Without_touches_a_click_shorter_than_a_frame_is_a_mouse_button_down_in_one_frame_and_up_in_the_next()
    {
        var input = new InputState { TouchSupported = false, MousePresent = true };
        var feed = new PointerFeed();
        var seen = new List<(bool Down, bool Up, int Touches)>();
        foreach (string reading in (string[])["click", "up", "up"])
        {
            feed.Report(input, Reading(reading));
            input.BeginFrame();
            seen.Add((input.WentDown(MouseButton.Left), input.WentUp(MouseButton.Left), input.TouchCount));
        }

        // One click reading fills two frames, down and then up, and the touch count stays 0
        // throughout.
        Assert.Equal([(true, false, 0), (false, true, 0), (false, false, 0)], seen);
    }

    /// <summary>
    /// A misspelt name throws, so a bad test row fails instead of passing as an idle frame.
    /// </summary>
    private static PointerReading Reading(string name) => name switch
    {
        "click" => new PointerReading(s_here, Down: false, Pressed: true, Released: true),
        "reclick" => new PointerReading(s_here, Down: true, Pressed: true, Released: true),
        "press" => new PointerReading(s_here, Down: true, Pressed: true),
        "down" => new PointerReading(s_here, Down: true),
        "up" => new PointerReading(s_here, Down: false),
        "far" => new PointerReading(s_there, Down: false),
        _ => throw new ArgumentException(name, nameof(name)),
    };
}
