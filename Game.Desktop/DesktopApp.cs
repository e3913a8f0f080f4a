using Engine.Diagnostics;
using Engine.Files;
using Engine.Hosting;
using Engine.Raylib;
using Game.Desktop.Checking;
using Game.Desktop.Editor;
using Game.Desktop.HotReload;
using Game.Desktop.Inspector;
using Game.Desktop.Platform;
using Game.Desktop.Recording;
using Game.Desktop.Scripting;
using Game.Desktop.Window;
using Vantle;

namespace Game.Desktop;

/// <summary>
/// Starts the game from the command line: reads the settings, sets up the log, opens the window (or runs
/// without one when asked to or when there is no display), boots the director and runs until the window
/// closes, the frames are done or the script ends.
/// </summary>
public static class DesktopApp
{
    public const int ExitOk = 0;
    public const int ExitStartUpFailed = 1;
    public const int ExitBadArguments = 2;
    public const int ExitScriptFailed = 3;
    public const int ExitContentFaults = 4;

    public static int Run(IReadOnlyList<string> args, TextWriter console)
    {
        ArgumentNullException.ThrowIfNull(console);
        CommandLine options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (FormatException error)
        {
            console.WriteLine(error.Message);
            console.WriteLine(CommandLine.Usage);
            return ExitBadArguments;
        }

        if (options.ShowHelp)
        {
            console.WriteLine(CommandLine.Usage);
            return ExitOk;
        }

        if (options.Check || options.Format)
        {
            return RunContentCommand(options, console);
        }

        using var standardError = new TextLogSink(console, ownsWriter: false, "Standard error");
        Log.AddSink(standardError);
        try
        {
            return Start(options);
        }
        finally
        {
            Log.RemoveSink(standardError);
        }
    }

    /// <summary>--check or --format, which need neither a window nor the game's data folder.</summary>
    private static int RunContentCommand(CommandLine options, TextWriter console)
    {
        string contentFolder = options.ContentFolder ?? Path.Combine(AppContext.BaseDirectory, "content");
        if (!Directory.Exists(contentFolder))
        {
            console.WriteLine($"The content folder {contentFolder} does not exist; pass --content DIR.");
            return ExitStartUpFailed;
        }

        try
        {
            if (options.Format && !ContentCommands.Format(contentFolder, console))
            {
                return ExitContentFaults;
            }

            return !options.Check || ContentCommands.Check(contentFolder, console) ? ExitOk : ExitContentFaults;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed, or a file that vanishes or is locked while it is read.
            console.WriteLine($"The content folder {contentFolder} cannot be read: {error.Message}");
            return ExitStartUpFailed;
        }
    }

    /// <summary>The longest script read; a script is a few hundred steps at most.</summary>
    private const long MaxScriptBytes = 1024 * 1024;

    /// <summary>The text of the script file, read by its kind and size: a pipe or a device could keep the read waiting, or reading, for ever.</summary>
    private static string ReadScript(string file)
    {
        if (Directory.Exists(file) || !File.Exists(file))
        {
            throw new ScriptFailure("there is no such file.");
        }

        return LimitedFile.ReadAllText(file, MaxScriptBytes);
    }

    private static int Start(CommandLine options)
    {
        string contentFolder = options.ContentFolder ?? Path.Combine(AppContext.BaseDirectory, "content");
        if (!Directory.Exists(contentFolder))
        {
            Log.Error($"The content folder {contentFolder} does not exist; pass --content DIR.");
            return ExitStartUpFailed;
        }

        IReadOnlyList<ScriptStep>? script = null;
        if (options.ScriptFile is { } scriptFile)
        {
            try
            {
                script = ScriptReader.Read(ReadScript(scriptFile));
            }
            catch (Exception error) when (error is ScriptFailure or IOException or UnauthorizedAccessException)
            {
                Log.Error($"The script {scriptFile} cannot be used: {error.Message}");
                return ExitBadArguments;
            }
        }

        if (options.RecordFile is { } recording && InputRecorder.Begin(recording) is { } problem)
        {
            Log.Error($"--record {recording} cannot be written: {problem}");
            return ExitBadArguments;
        }

        var host = new HeadlessHost(contentFolder, screen: options.Screen.ToScreenInfo());
        using var startUp = new DesktopStartUp(options, host, script is not null);
        var boot = new GameBoot(host, () => startUp.FirstScene);
        RaylibHost? window = OpenWindow(options, host, script is not null, () =>
        {
            if (startUp.Run())
            {
                boot.Run();
            }
        });
        using (window)
        {
            if (!startUp.Run())
            {
                return startUp.Failure ?? ExitStartUpFailed;
            }

            window?.Show(startUp.KeptPlace);
            return Play(options, host, window, boot, script);
        }
    }

    /// <summary>
    /// The window, opened while <paramref name="startUp"/> (reading the settings, booting) runs beside it; none
    /// to run without one, starting up afterwards.
    /// </summary>
    private static RaylibHost? OpenWindow(CommandLine options, HeadlessHost host, bool scripted, Action startUp)
    {
        // Without a window the game still sees the desktop's devices, so scripted taps take the same path.
        host.Runtime.Input.TouchSupported = !options.MouseAsMouse;
        host.Runtime.Input.MousePresent = true;
        if (options.Headless)
        {
            return null;
        }

        if (!DisplayProbe.TryFindDisplay(out string reason))
        {
            Log.Warning($"{reason} Running without a window, as with --headless.");
            return null;
        }

        try
        {
            return new RaylibHost(host.Runtime, WindowSetup.Options(options, host.Runtime.Content.RootDirectory) with
            {
                MouseAsTouch = !options.MouseAsMouse,
                ScriptedInput = scripted,
                FixedFrameTime = scripted ? host.FrameTime : null,
            }, startUp);
        }
        catch (InvalidOperationException error)
        {
            Log.Warning($"{error.Message} Running without a window.");
            return null;
        }
    }

    /// <summary>
    /// Watches the folder the game reads its content from, so an edit there reloads it. With `dotnet run` that
    /// is the copy in the build's folder: pass --content content to edit the repository's files live.
    /// </summary>
    private static ContentWatcher? WatchContent(string folder)
    {
        try
        {
            var watcher = new ContentWatcher(folder);
            Log.Info($"Watching {folder} for changes: an edit there, or F5, reloads the content.");
            return watcher;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"{folder} cannot be watched ({error.Message}); F5 still reloads the content.");
            return null;
        }
    }

    private static int Play(CommandLine options, HeadlessHost host, RaylibHost? window, GameBoot boot, IReadOnlyList<ScriptStep>? script)
    {
        boot.Run();
        if (boot.Failure is { } error)
        {
            Log.Error($"Start-up failed: {error.GetType().Name}: {error.Message}");
            return ExitStartUpFailed;
        }

        KeyboardPlay keyboard = KeyboardPlay.Install(host.Runtime);
        if (VTDialogManager.Platform is DesktopDialogs dialogs)
        {
            // A dialog is modal: the focus goes onto it, as a phone's dialog takes the keys.
            dialogs.Opened += keyboard.FocusOn;
        }

        using ContentWatcher? watcher = options.Dev ? WatchContent(host.Runtime.Content.RootDirectory) : null;
        if (options.Dev)
        {
            LevelInspector.Install(host.Runtime);
            ContentReloader.Install(host.Runtime, watcher, window is null ? null : window.ForgetContent);
            window?.DevKeys = true;
            EditorOverlay editor = EditorOverlay.Install(host.Runtime, GameContentCheck.FindWalkthroughs(host.Runtime.Content.RootDirectory), keyboard);
            if (window is not null)
            {
                EditorKeyboard.Install(editor);
            }
        }

        if (options.RecordFile is { } recording)
        {
            InputRecorder.Install(host.Runtime, recording, keyboard);
        }

        if (window is not null)
        {
            WindowSetup.AfterBoot(window, host.Runtime, keyboard, options.MouseAsMouse);
        }
        int exitCode = ExitOk;
        if (script is not null)
        {
            IScriptTarget target = new QuittableTarget(window is null ? new HeadlessTarget(host) : new WindowTarget(window, host.Runtime));
            try
            {
                new ScriptRunner(target, o => ObjectScreenPoint.Of(o, host.Runtime), options.ByKeys || options.ByPad ? keyboard : null, options.ByPad).Run(script);
                Log.Info($"The script ran to its end in the scene '{host.Runtime.Scenes.ActiveScene.Name}'.");
            }
            catch (ScriptFailure failure)
            {
                Log.Error(failure.Message);
                exitCode = ExitScriptFailed;
            }
            catch (GameQuitException)
            {
                Log.Info("The script ended with the player leaving the game.");
            }
        }
        else if (window is not null)
        {
            int frames = 0;
            while (!window.CloseRequested && !DesktopQuit.Requested && frames != options.Frames)
            {
                window.RunFrame();
                frames++;
            }

            if (frames == options.Frames)
            {
                Log.Info($"Ran {frames} frames in the window; the scene is '{host.Runtime.Scenes.ActiveScene.Name}'.");
            }
        }
        else
        {
            int frames = options.Frames ?? CommandLine.DefaultHeadlessFrames;
            host.RunFrames(frames);
            Log.Info($"Ran {frames} frames without a window; the scene is '{host.Runtime.Scenes.ActiveScene.Name}'.");
        }

        if (window is not null)
        {
            WindowSetup.Remember(window, script is not null);
        }

        host.Runtime.ReportQuit();
        return exitCode;
    }
}
