/*
 * Checks the text size and reduced motion settings: that a tap applies them at once, that a later
 * run reads them back, and how older or hand-edited saves load. Each test hands the names of
 * static methods to one PanelDriver, and consecutive runs within a test pass state on through the
 * stored save. The order of those runs therefore matters, since a later one asserts what an
 * earlier one left behind. The last scenario stays in a single run and samples frames to show that
 * neither a shake nor a fade happens.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game.Bootstrap;
using Game.Level;
using Game.Panels;
using Game.Progress;
using Game.Tests.Progress;
using Vantle;

namespace Game.Tests.Panels;

public sealed class AccessSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so tests don't share a driver, while
    /// the runs inside one test do.
    /// </summary>
    private readonly PanelDriver m_game = new();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void Text_size_and_motion_step_from_the_settings_take_effect_at_once_and_are_read_in_the_next_run()
    {
        // Must come first: it ends with a scale of 1.5 and reduced motion in the save, which are
        // the values the second run expects at start.
        m_game.Run<AccessSettingsTests>(nameof(ChooseLargerTextAndLessMotion));
        m_game.Run<AccessSettingsTests>(nameof(StartWithLargerTextAndLessMotion));
    }

    [Fact]
    public void A_save_from_before_the_settings_loads_at_normal_size_with_full_motion_and_a_size_edited_by_hand_is_read_as_normal()
    {
        m_game.Run<AccessSettingsTests>(nameof(StoreSavesWithoutTheSettings));
        // Besides checking the old save, this run ends by overwriting it with the edited one, so
        // the next run depends on it having finished.
        m_game.Run<AccessSettingsTests>(nameof(LoadTheOldSave));
        m_game.Run<AccessSettingsTests>(nameof(LoadTheEditedSave));
    }

    [Fact]
    public void With_motion_reduced_a_refused_try_is_said_without_a_shake_and_a_scene_change_is_a_cut() =>
        m_game.Run<AccessSettingsTests>(nameof(RefuseWithoutMotion));

    private static SetUpPanel Open(HeadlessHost host)
    {
        PanelDriver.Tap(host, PanelDriver.Shown<GameUI>(host)!.MenuBtn!);
        PanelDriver.Settle(host);
        return PanelDriver.Shown<SetUpPanel>(host)!;
    }

    private static void ChooseLargerTextAndLessMotion()
    {
        HeadlessHost host = PanelDriver.Enter("1");
        SetUpPanel panel = Open(host);
        Text label = panel.SceneObject.Find("Box/TextSizeLabel")!.GetComponent<Text>()!;
        // Measured before any tap, while the scale is still normal, so it serves as the base for
        // the 1.25 comparison below.
        float before = DrawnSize(host, label);
        Assert.Equal("Normal", panel.TextSizeTxt!.GetComponent<Text>()!.Value);

        // Each tap steps on, round to normal again; the texts on show are drawn at the new size in the next frame.
        var steps = new List<(float Scale, string Shown)>();
        // Three sizes make the cycle, so the fourth tap proves the wrap and goes one step beyond
        // it: 1.25, 1.5, 1, then 1.25 again. The drawn size is compared at that last scale.
        for (int tap = 0; tap < 4; tap++)
        {
            PanelDriver.Tap(host, panel.TextSizeBtn!);
            host.Step();
            steps.Add((host.Runtime.Renderer.TextScale, panel.TextSizeTxt.GetComponent<Text>()!.Value));
        }

        Assert.Equal([(1.25f, "Large"), (1.5f, "Larger"), (1f, "Normal"), (1.25f, "Large")], steps);
        Assert.Equal(before * 1.25f, DrawnSize(host, label), 0.01f);

        // The fifth tap moves 1.25 to 1.5, so the value checked in the save is neither the default
        // nor the one just measured.
        PanelDriver.Tap(host, panel.TextSizeBtn!);
        PanelDriver.Tap(host, panel.MotionBtn!);
        host.Step();
        Assert.Equal((true, "Reduced"), (host.Runtime.ReduceMotion, panel.MotionTxt!.GetComponent<Text>()!.Value));
        Assert.Equal((1.5, true), (ProgressGame.Stored().TextScale, ProgressGame.Stored().ReduceMotion));
    }

    private static void StartWithLargerTextAndLessMotion()
    {
        HeadlessHost host = ProgressGame.Boot();
        host.Step();
        Assert.Equal((1.5f, true), (host.Runtime.Renderer.TextScale, host.Runtime.ReduceMotion));
    }

    // A record written before the settings existed: every field but the two.
    private const string OldSave = """{"IsFirst":false,"IsGuide":true,"StageScrollPos":0,"SoundVolume":40,"IsSound":false,"Levels":{"1":{"ID":"1","Type":1}},"Achievements":[],"Language":"en"}""";

    private static void StoreSavesWithoutTheSettings() => Store(OldSave);

    private static void LoadTheOldSave()
    {
        HeadlessHost host = ProgressGame.Boot();
        host.Step();
        // The volume of 40 comes from the record itself, which shows that the old save was really
        // read and that the two missing fields alone took their defaults.
        Assert.Equal((1f, false, 40), (host.Runtime.Renderer.TextScale, host.Runtime.ReduceMotion, RVUserDataManager.SP.SoundVolume));

        // Next, a size edited by hand to one the game does not offer.
        Store(OldSave[..^1] + ""","TextScale":7,"ReduceMotion":true}""");
    }

    private static void LoadTheEditedSave()
    {
        HeadlessHost host = ProgressGame.Boot();
        host.Step();
        // The size of 7 is dropped for 1, yet the motion flag beside it is kept, so one bad field
        // doesn't discard the rest of the record.
        Assert.Equal((1f, true), (host.Runtime.Renderer.TextScale, host.Runtime.ReduceMotion));
    }

    /// <summary>
    /// Replaces the whole save file with the given JSON, encrypted under the game's key so that the
    /// next boot can read it.
    /// </summary>
    private static void Store(string json) =>
        File.WriteAllBytes(Path.Combine(ProgressGame.DataFolder, ProgressGame.SaveName), VTEncrypt.Encrypt(json, ProgressGame.Key));

    private static void RefuseWithoutMotion()
    {
        HeadlessHost host = PanelDriver.Enter("1");
        RVUserDataManager.SP.ReduceMotion = true;

        // The locked door turns a tap down: the line shows and the door stays exactly where it stands.
        Engine.Scenes.SceneObject door = host.Runtime.Scenes.FindByName("Door")!;
        System.Numerics.Vector3 rest = door.Transform.LocalPosition;
        host.Runtime.Input.TouchSupported = true;
        new Game.Desktop.Scripting.PlayerDriver(host).Tap("Door");
        Assert.True(PanelDriver.Shown<GameUI>(host)!.SceneObject.GetComponentInChildren<TryFeedbackLine>()!.IsShowing);
        var moved = new List<float>();
        // Each of the 30 frames is recorded, because a shake that ended back at rest would escape
        // a single check at the end.
        for (int frame = 0; frame < 30; frame++)
        {
            host.Step();
            moved.Add(System.Numerics.Vector3.Distance(rest, door.Transform.LocalPosition));
        }

        Assert.All(moved, static distance => Assert.Equal(0f, distance));

        // Leaving for level select cuts: the sheet that fades a new scene in is never shown.
        VTDirector.SP.LoadScene(LevelManager.StageSceneName);
        // Opacity is sampled on every frame after the load, so a fade that starts late or finishes
        // early within these five frames would still show up.
        var opacities = new List<float>();
        for (int frame = 0; frame < 5; frame++)
        {
            host.Step();
            opacities.Add(SceneFade.Instance!.Opacity);
        }

        Assert.All(opacities, static opacity => Assert.Equal(0f, opacity));
    }

    /// <summary>The font size <paramref name="text"/> was drawn at in the last frame.</summary>
    private static float DrawnSize(HeadlessHost host, Text text)
    {
        // Matches by reference, so another text with the same content can't be mistaken for this
        // one. A frame must have been drawn since the last change, or the size returned is the old
        // one.
        foreach (DrawCommand command in host.Runtime.DrawList.Commands)
        {
            if (ReferenceEquals(command.Owner, text))
            {
                return command.FontSize;
            }
        }

        throw new Xunit.Sdk.XunitException($"'{text.SceneObject.Path}' was not drawn in the last frame.");
    }
}
