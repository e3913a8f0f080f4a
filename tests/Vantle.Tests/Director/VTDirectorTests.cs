/*
 * Checks the director's screen arithmetic, start-up, per-frame work and application events. The
 * arithmetic is a plain function and is tested directly. The other facts each run a private static
 * body through Isolated, since the director and its services are process-wide and can be set up
 * only once per context. Those bodies build a content folder, call Boot to start a headless host
 * with the director, and then step the host and look at the result.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Tests.Shared;
using Vantle.Tests.Support;

namespace Vantle.Tests.Director;

public sealed class VTDirectorTests
{
    /// <summary>
    /// The design size is 640 x 1136. Match 0 scales by width, 640 / width, and match 1 by height,
    /// 1136 / height; the camera size is height * scale / 200. For 1080 x 1920 that is 640 / 1080 =
    /// 0.5926 and 1920 * 0.5926 / 200 = 5.689. FixHeight still matches the width there, because
    /// that screen is slightly narrower in shape than the design; the wider 1536 x 2048 matches the
    /// height.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, ScreenAdaptationEnum.FixHeight, 0f, 0.5926f, 5.689f)]
    [InlineData(1536, 2048, ScreenAdaptationEnum.FixHeight, 1f, 0.5547f, 5.68f)]
    [InlineData(640, 1136, ScreenAdaptationEnum.FixHeight, 1f, 1f, 5.68f)]
    [InlineData(1080, 1920, ScreenAdaptationEnum.FixWidth, 0f, 0.5926f, 5.689f)]
    [InlineData(1536, 2048, ScreenAdaptationEnum.FixWidth, 0f, 0.4167f, 4.267f)]
    [InlineData(1440, 2560, ScreenAdaptationEnum.FixWidth, 0f, 0.4444f, 5.689f)]
    public void Screen_adaptation_matches_the_side_the_mode_and_the_screen_call_for(
        float width, float height, ScreenAdaptationEnum mode, float match, float uiScale, float cameraSize)
    {
        var figures = VTDirector.ComputeScreenAdaptation(new Vector2(640, 1136), mode, width, height);

        // Compared without a tolerance, because the expected match is exactly 0 or 1.
        Assert.Equal(match, figures.Match);
        Assert.Equal(uiScale, figures.UIScale, 0.0001f);
        Assert.Equal(cameraSize, figures.CameraSize, 0.001f);
    }

    [Fact]
    public void Start_up_reaches_the_launch_class_and_every_scene_change_sets_up_the_main_camera() =>
        Isolated.Run<VTDirectorTests>(nameof(StartUpAndCamera));

    [Fact]
    public void A_missing_engine_configuration_stops_start_up_before_the_services() =>
        Isolated.Run<VTDirectorTests>(nameof(MissingConfiguration));

    [Fact]
    public void An_unknown_launch_class_stops_start_up_after_the_services() =>
        Isolated.Run<VTDirectorTests>(nameof(UnknownLaunchClass));

    [Fact]
    public void The_late_frame_purges_events_runs_schedules_and_reads_the_back_key_even_past_a_failing_schedule() =>
        Isolated.Run<VTDirectorTests>(nameof(LateFrameWork));

    [Fact]
    public void Pause_resume_and_quit_become_application_tags() =>
        Isolated.Run<VTDirectorTests>(nameof(ApplicationTags));

    /// <summary>
    /// The launch class must be registered before the host boots, since start-up looks it up by the
    /// names in the content's configuration. A failure in VTDirector.Initialize reaches the caller
    /// as an exception, which two of the tests rely on.
    /// </summary>
    private static HeadlessHost Boot(FrameworkContent content, string scene = "Room", ScreenInfo? screen = null)
    {
        VTLaunchRegistry.Register(FrameworkContent.LaunchAssembly, FrameworkContent.LaunchClass, static () => new ProbeLaunch());
        var host = new HeadlessHost(content.Root, screen: screen);
        host.Boot(VTDirector.Initialize, scene);
        return host;
    }

    private static void StartUpAndCamera()
    {
        using var content = new FrameworkContent();
        int ready = 0;
        // Subscribed before booting, or the announcement of the first scene would be missed.
        VTDirector.SceneIsReadyMethod += () => ready++;

        HeadlessHost host = Boot(content, screen: new ScreenInfo(1080, 1920));

        Assert.Equal(1, ProbeLaunch.StartUps);
        Assert.True(ProbeLaunch.ServicesExisted);
        Assert.Equal(1, ready);
        Camera camera = VTDirector.SP.MainCamera!;
        Assert.True(camera.Orthographic);
        // The same figure as in the first row of the adaptation cases, now taken from the camera
        // of a booted 1080 x 1920 screen.
        Assert.Equal(5.689f, camera.OrthographicSize, 0.001f);
        Assert.Equal(1010f, camera.FarClipPlane);
        Assert.Equal(new Vector3(2, 3, -10), camera.Transform.Position);
        Assert.Equal(0f, VTDirector.SP.MatchWidthOrHeight);
        Engine.Scenes.SceneObject root = VTDirector.SP.RootObject;
        Assert.True(root.Hidden && root.SurvivesSceneLoads);
        Assert.Equal("VTDirectorGo", root.Name);
        // Start-up is allowed once per process, which is why each body needs a context of its own.
        Assert.Throws<InvalidOperationException>(VTDirector.Initialize);

        // A scene without a main camera leaves none behind and still announces itself.
        host.Runtime.Scenes.LoadScene("Dark");
        // The results of the scene change are read only after a full step.
        host.Step();
        Assert.Equal("Dark", VTDirector.SP.CurScene!.Name);
        Assert.Null(VTDirector.SP.MainCamera);
        Assert.Equal(2, ready);
        // The director's root object must outlive the scene that was replaced, as it carries on
        // into the next one.
        Assert.False(root.IsDestroyed);
    }

    private static void MissingConfiguration()
    {
        using var content = new FrameworkContent(withEngineConfig: false);

        var failure = Assert.Throws<VTStartUpException>(() => Boot(content));

        Assert.Equal("Resources文件夹下没有引擎配置文件!", failure.Message);
        // Reading SP before the service exists throws, and this shows that start-up stopped before
        // creating it. In a shared context an earlier test could have created it already.
        Assert.Throws<InvalidOperationException>(() => VTEventManager.SP);
        Assert.Equal(0, ProbeLaunch.StartUps);
    }

    private static void UnknownLaunchClass()
    {
        // Boot registers only the usual launch class, so this configured name finds no entry.
        using var content = new FrameworkContent(launchClass: "Vantle.Tests.Director.NoSuchLaunch");

        var failure = Assert.Throws<VTStartUpException>(() => Boot(content));

        Assert.Equal("你没有设置游戏启动类!", failure.Message);
        // Unlike with a missing configuration, the services are already there when this failure
        // comes.
        Assert.NotNull(VTEventManager.SP);
        Assert.NotNull(VTSchedule.SP);
    }

    private static void LateFrameWork()
    {
        using var content = new FrameworkContent();
        HeadlessHost host = Boot(content);
        var seen = new List<string>();
        object target = new();
        VTEventManager.SP.AddEvent("T", (tag, _) => seen.Add("old"), target);
        VTSchedule.SP.AddScheduleEntry(dlt => seen.Add($"tick {dlt:0.000}"), target, pasued: false);
        // Throws each time it runs; the ticks and the key checks below show that the rest of the
        // frame's work still happens.
        VTSchedule.SP.AddScheduleEntry(_ => throw new InvalidOperationException("faulty schedule"), new object(), 100, false);
        int backPresses = 0;

        host.Step();
        VTEventManager.SP.RemoveEvent("T", target);
        // This step purges the removed event, so the same tag and target can be added again and
        // only the new handler answers.
        host.Step();
        VTEventManager.SP.AddEvent("T", (tag, _) => seen.Add("new"), target);
        VTEventManager.SP.ExecuteEvent("T", []);
        // One tick for each of the two steps, 1/60 s rounded to three places; "old" must not
        // appear.
        Assert.Equal(["tick 0.017", "tick 0.017", "new"], seen);

        host.Runtime.Input.SetKey(Key.Escape, true);
        host.Step();
        // Subscribed while the key is already held, so the next step must not count as a press.
        VTDirector.EscapeButtonMethod += () => backPresses++;
        host.Step();
        host.Runtime.Input.SetKey(Key.Escape, false);
        host.Step();
        host.Runtime.Input.SetKey(Key.Escape, true);
        host.Step();
        // The key is still down in this second step; only the change from up to down counts, which
        // leaves one press in all.
        host.Step();
        Assert.Equal(1, backPresses);
    }

    private static void ApplicationTags()
    {
        using var content = new FrameworkContent();
        HeadlessHost host = Boot(content);
        var raised = new List<string>();
        // All three tags are subscribed, with the list itself serving as the target object.
        foreach (string tag in (string[])[VTDirector.Application_EnterBackground, VTDirector.Application_EnterForeground, VTDirector.Application_Exite])
        {
            VTEventManager.SP.AddEvent(tag, (t, args) => raised.Add($"{t}({args.Length})"), raised);
        }

        EngineRuntime runtime = host.Runtime;
        // Losing focus and being paused overlap here as they can on a device, so the order of
        // these reports is part of the test.
        runtime.ReportFocus(false);
        runtime.ReportPause(true);
        runtime.ReportPause(false);
        runtime.ReportFocus(true);
        runtime.ReportPause(true);
        runtime.ReportPause(false);
        runtime.ReportQuit();

        // Seven reports give three events, each with an empty argument array, shown as (0).
        // Background and foreground alternate without repeats, and nothing is raised under the
        // exit tag.
        Assert.Equal(["Application_EnterBackground(0)", "Application_EnterForeground(0)", "Application_EnterBackground(0)"], raised);
    }
}
