/*
 * Covers how a canvas gets its scale from the screen, how points are converted between screen and
 * rectangle, and what happens to a canvas without a RectTransform. The canvas tests go through the
 * Boot helper, which starts a host with a chosen screen size and then adds a canvas to the running
 * engine. The other two boot their own host, one for a scene with a camera and one with the
 * default screen. Expected numbers rest on a reference resolution of 720 x 1280.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.Fixtures;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

[Collection(SharedEngineState.Name)]
public sealed class CanvasTests : IDisposable
{
    private readonly TempContent m_content = new();

    public CanvasTests() => m_content.Scene("Empty", "");

    public void Dispose() => m_content.Dispose();

    [Theory]
    [InlineData(1080, 2340, CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.MatchWidthOrHeight, 0f, 1.5f)]
    [InlineData(1080, 2340, CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.MatchWidthOrHeight, 1f, 1.828125f)]
    [InlineData(1080, 2340, CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.MatchWidthOrHeight, 0.5f, 1.65596f)]
    [InlineData(1440, 1280, CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.MatchWidthOrHeight, 0.5f, 1.414214f)]
    [InlineData(1080, 2340, CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.Expand, 0f, 1.5f)]
    [InlineData(1080, 2340, CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.Shrink, 0f, 1.828125f)]
    [InlineData(1080, 2340, CanvasScaleMode.ConstantPixelSize, ScreenMatchMode.MatchWidthOrHeight, 1f, 2f)]
    public void The_scaler_turns_the_screen_into_a_canvas_scale(int width, int height, CanvasScaleMode mode, ScreenMatchMode match, float matchWidthOrHeight, float expected)
    {
        Canvas canvas = Boot(width, height);
        var scaler = canvas.SceneObject.AddComponent<CanvasScaler>();

        scaler.ScaleMode = mode;
        scaler.ScreenMatchMode = match;
        scaler.MatchWidthOrHeight = matchWidthOrHeight;
        scaler.ScaleFactor = 2f;

        // For 1080 x 2340 the width ratio is 1080 / 720 = 1.5 and the height ratio 2340 / 1280 =
        // 1.828125. A match of 0.5 gives their geometric mean, sqrt(1.5 * 1.828125) = 1.65596, not
        // the average. Expand takes the smaller ratio, Shrink the larger, and only
        // ConstantPixelSize uses the ScaleFactor of 2.
        Assert.Equal(expected, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(width, height) / canvas.ScaleFactor, canvas.RectTransform!.Size);
    }

    [Theory]
    [InlineData(1f, 720f, 1485f, 20f, 10f)]
    [InlineData(2f, 720f, 1485f, 10f, 5f)]
    public void A_screen_point_maps_to_a_rectangles_local_point_and_back(float elementScale, float screenX, float screenY, float localX, float localY)
    {
        Canvas canvas = Boot(1080, 2340);
        var scaler = canvas.SceneObject.AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        RectTransform panel = UIFixture.Rect(canvas.SceneObject, "Panel", new Vector2(200, 100), new Vector2(100, 200), pivot: Vector2.Zero);
        panel.LocalScale = new Vector3(elementScale, elementScale, 1);

        // The pivot sits 100 and 200 canvas units from the centre: 150 and 300 pixels at a scale of 1.5.
        Assert.True(panel.ScreenToLocal(new Vector2(screenX, screenY), camera: null, out Vector2 local));
        Assert.True(panel.LocalToScreen(local, camera: null, out Vector2 back));

        // The screen centre is (540, 1170), so the pivot lies at pixel (690, 1470). The point is
        // 30 and 15 pixels from it, which is (20, 10) at 1.5 pixels a unit, and half that when the
        // element itself is scaled by 2. The point (680, 1460) below falls outside the lower-left
        // corner.
        Assert.Equal(new Vector2(localX, localY), local);
        Assert.Equal(new Vector2(screenX, screenY), back);
        Assert.True(panel.ContainsScreenPoint(new Vector2(screenX, screenY), camera: null));
        Assert.False(panel.ContainsScreenPoint(new Vector2(680, 1460), camera: null));
    }

    [Fact]
    public void A_rectangle_off_any_canvas_maps_screen_points_through_the_camera()
    {
        m_content.Scene("Room", """{ "name": "Main Camera", "tag": "MainCamera", "components": [ { "type": "Camera", "orthographicSize": 5 } ] }""");
        HeadlessHost host = m_content.Boot("Room");
        Camera camera = host.Runtime.Scenes.FindByName("Main Camera")!.GetComponent<Camera>()!;
        var sign = (RectTransform)RectTransform.CreateObject("Sign").Transform;
        sign.LocalPosition = new Vector3(1, 2, 0);

        Assert.False(sign.ScreenToLocal(new Vector2(488, 896), camera: null, out _));
        // An orthographic size of 5 shows 10 units over 1280 pixels, or 128 pixels a unit. The
        // sign at (1, 2) is therefore at (360 + 128, 640 + 256) = (488, 896), and 64 pixels more
        // is half a unit.
        Assert.True(sign.ScreenToLocal(new Vector2(488 + 64, 896), camera, out Vector2 local));
        Assert.Equal(new Vector2(0.5f, 0), local);
    }

    [Fact]
    public void A_canvas_on_a_plain_transform_is_reported_and_draws_nothing()
    {
        HeadlessHost host = new(m_content.Root);
        host.Boot(static () => { }, "Empty");
        using Diagnostics.LogCapture log = Diagnostics.Log.Capture();

        // The log capture is already open here, so an error is caught whether it is raised on
        // adding the component or during the step.
        new SceneObject("NotUI").AddComponent<Canvas>();
        host.Step();

        Assert.Contains(log.Errors, e => e.Contains("'NotUI' has a plain transform", StringComparison.Ordinal));
        Assert.Empty(host.Runtime.DrawList);
    }

    private Canvas Boot(int width, int height)
    {
        // The host has to boot first, because UIFixture.Canvas takes no host and works on the
        // engine that is running.
        var host = new HeadlessHost(m_content.Root, screen: new ScreenInfo(width, height));
        host.Boot(static () => { }, "Empty");
        return UIFixture.Canvas();
    }
}
