/*
 * Checks that the draw list calls a frame the same as the last only when nothing it draws has
 * changed. The one test builds a small canvas in code, then makes one change after another and
 * steps the host twice after each: the first frame must differ, the second must match. Changes
 * stay in place, and the closing writes repeat the values they left, so the order of the steps
 * matters.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tests.Fixtures;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.Rendering;

[Collection(SharedEngineState.Name)]
public sealed class StillFrameTests : IDisposable
{
    private readonly TempContent m_content = new TempContent().Scene("Empty", "");

    public void Dispose() => m_content.Dispose();

    [Fact]
    public void A_frame_matches_the_last_only_while_nothing_that_shapes_its_pixels_changes()
    {
        HeadlessHost host = m_content.Boot("Empty");
        Canvas canvas = UIFixture.Canvas();
        Image door = UIFixture.Image(canvas.SceneObject, "Door", new Vector2(100, 100));
        door.Sprite = Sprite("Sprites/door");
        var glow = new Material("Hidden/Glow");
        door.Material = glow;
        Text label = UIFixture.Rect(canvas.SceneObject, "Label", new Vector2(200, 40)).SceneObject.AddComponent<Text>();
        label.Value = "Open";
        Image frame = UIFixture.Image(canvas.SceneObject, "Frame", new Vector2(300, 300));
        bool Step()
        {
            host.Step();
            return host.Runtime.DrawList.SameAsLastFrame;
        }

        // Tuple elements are evaluated left to right, so the first Step draws the new canvas and
        // the second repeats it unchanged.
        Assert.Equal((false, true), (Step(), Step()));

        // The entry that hides the frame comes before the one that shows it, so each of them
        // alters the number of commands.
        var changes = new (string What, Action Change)[]
        {
            ("a colour", () => door.Color = new Color(1, 0, 0)),
            ("a text", () => label.Value = "Close"),
            ("a texture", () => door.Sprite = Sprite("Sprites/door-open")),
            ("one command fewer", () => frame.SceneObject.SetActive(false)),
            ("one command more", () => frame.SceneObject.SetActive(true)),
            ("a material's value", () => glow.SetFloat("_Glow", 0.5f)),
            ("a place", () => door.RectTransform!.AnchoredPosition = new Vector2(3, 0)),
        };
        foreach ((string what, Action change) in changes)
        {
            change();
            Assert.True((false, true) == (Step(), Step()), $"{what} is a change, and the frame after it is still");
        }

        // Writing what is there already, or an equal text in another string, changes nothing on the screen.
        door.Color = new Color(1, 0, 0);
        // The span constructor makes a separate string object, so comparing by reference would see
        // a change here.
        label.Value = new string("Close".AsSpan());
        glow.SetFloat("_Glow", 0.5f);
        door.RectTransform!.AnchoredPosition = new Vector2(3, 0);
        Assert.True(Step());
    }

    private static Sprite Sprite(string texture) => new(texture, texture, new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f));
}
