/*
 * Tests native dialogs from the manager down to the calls made on the Java side, which a recording
 * bridge answers with preset ids. The manager shows a dialog through its platform object, keeps
 * the callback under the returned id, and later passes it true for a submit or false for a
 * dismissal. The tests that use the manager boot a headless host first and run through Isolated.
 */
using Engine.Hosting;
using Tests.Shared;
using Vantle.Tests.Support;

namespace Vantle.Tests.Sdk;

public sealed class NativeDialogTests
{
    /// <summary>
    /// The body replaces the static Platform and adds a log sink without undoing either, so it is
    /// passed to Isolated by name.
    /// </summary>
    [Fact]
    public void An_answer_reaches_its_dialog_once_and_an_unknown_id_is_only_logged() => Isolated.Run<NativeDialogTests>(nameof(AnswerByID));

    [Fact]
    public void A_dialog_given_the_id_of_one_still_open_is_logged_and_the_earlier_one_hears_a_cancel() => Isolated.Run<NativeDialogTests>(nameof(SameIDTwice));

    [Fact]
    public void The_phone_shows_each_dialog_through_a_fresh_reference_to_its_Java_class()
    {
        var bridge = new RecordingJavaBridge();
        bridge.Results["VTShowDialogOK"] = 7;
        var dialogs = new VTNativeDialogsAndroid(bridge);

        Assert.Equal(7, dialogs.ShowDialogOK("Rate", "Like it?", "OK", "Cancel"));
        dialogs.DissmissDialog(7);

        const string Java = "com.merrow.vtnative.dialog.VTDialogManager";
        // Each operation looks up the class, calls it and releases it, so no class reference is
        // carried from one dialog call to the next.
        Assert.Equal(
            [$"class {Java}", $"static {Java}.VTShowDialogOK(\"Rate\", \"Like it?\", \"OK\", \"Cancel\")", $"release {Java}",
             $"class {Java}", $"static {Java}.VTDissmissDialog(7)", $"release {Java}"],
            bridge.Take());
    }

    private static void AnswerByID()
    {
        using var content = new FrameworkContent();
        var host = new HeadlessHost(content.Root);
        host.Boot(static () => { }, "Room");
        var bridge = new RecordingJavaBridge();
        bridge.Results["VTShowDialogOK"] = 7;
        bridge.Results["VTShowDialog"] = 8;
        VTDialogManager.Platform = new VTNativeDialogsAndroid(bridge);
        var answers = new List<string>();
        var warnings = new List<string>();
        Engine.Diagnostics.Log.AddSink(new Recorder(warnings));

        VTNativeDialog asked = VTDialogManager.SP.ShowDialogOK("Rate", "Like it?", "OK", "Cancel", b => answers.Add($"7 {b}"));
        VTDialogManager.SP.ShowDialog("Note", "Saved", b => answers.Add($"8 {b}"));
        VTDialogManager.SP.OnSubmit("7");
        // The first submit closed dialog 7, so the repeated id finds nothing: a warning is logged
        // and the callback is not called again.
        VTDialogManager.SP.OnSubmit("7");
        VTDialogManager.SP.DissmissDialog(8);

        Assert.Equal(7, asked.ID);
        Assert.Equal(["7 True", "8 False"], answers);
        Assert.Equal(["undefined id:7"], warnings);
        Assert.Equal("VTDialogManager", VTDialogManager.SP.SceneObject.Name);
        Assert.True(VTDialogManager.SP.SceneObject.Hidden && VTDialogManager.SP.SceneObject.SurvivesSceneLoads);
    }

    private static void SameIDTwice()
    {
        using var content = new FrameworkContent();
        var host = new HeadlessHost(content.Root);
        host.Boot(static () => { }, "Room");
        var bridge = new RecordingJavaBridge();
        bridge.Results["VTShowDialogOK"] = 7;
        // Both Java methods return 7, so the second dialog receives an id that the first still
        // holds.
        bridge.Results["VTShowDialog"] = 7;
        VTDialogManager.Platform = new VTNativeDialogsAndroid(bridge);
        var answers = new List<string>();
        var warnings = new List<string>();
        Engine.Diagnostics.Log.AddSink(new Recorder(warnings));

        VTDialogManager.SP.ShowDialogOK("Rate", "Like it?", "OK", "Cancel", b => answers.Add($"Rate {b}"));
        VTDialogManager.SP.ShowDialog("Note", "Saved", b => answers.Add($"Note {b}"));
        // Rate already heard false when Note took over its id, so this submit reaches only Note.
        VTDialogManager.SP.OnSubmit("7");

        Assert.Equal(["Rate False", "Note True"], answers);
        Assert.Equal(["The platform gave the dialog \"Note\" the id 7 of \"Rate\", which is still open; that one counts as cancelled."], warnings);
    }

    private sealed class Recorder(List<string> lines) : Engine.Diagnostics.ILogSink
    {
        public void Write(Engine.Diagnostics.LogLevel level, string message)
        {
            // Other levels are left out because the tests compare the whole list of warnings
            // exactly.
            if (level == Engine.Diagnostics.LogLevel.Warning)
            {
                lines.Add(message);
            }
        }
    }
}
