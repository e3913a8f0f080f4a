using Engine.Content;
using Engine.Diagnostics;
using Engine.Hosting;
using Vantle;

namespace Game.Desktop;

/// <summary>Starts the game from the command line: reads the settings, sets up the log, boots the director and runs frames.</summary>
public static class DesktopApp
{
    public const int ExitOk = 0;
    public const int ExitStartUpFailed = 1;
    public const int ExitBadArguments = 2;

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

        if (!options.Headless)
        {
            console.WriteLine("This build has no window yet; run it with --headless.");
            return ExitBadArguments;
        }

        using var standardError = new TextLogSink(console, ownsWriter: false);
        Log.AddSink(standardError);
        try
        {
            return RunHeadless(options);
        }
        finally
        {
            Log.RemoveSink(standardError);
        }
    }

    private static int RunHeadless(CommandLine options)
    {
        string contentFolder = options.ContentFolder ?? Path.Combine(AppContext.BaseDirectory, "content");
        if (!Directory.Exists(contentFolder))
        {
            Log.Error($"The content folder {contentFolder} does not exist; pass --content DIR.");
            return ExitStartUpFailed;
        }

        ContentTypes.RegisterConfig<DesktopSettings>();
        GameModule.Register();
        var host = new HeadlessHost(contentFolder);
        DesktopSettings? settings = host.Runtime.Content.Load<DesktopSettings>(DesktopSettings.ResourcePathName);
        if (settings is null || settings.ApplicationIdentifier.Length == 0 || settings.FirstScene.Length == 0)
        {
            Log.Error($"{DesktopSettings.ResourcePathName}.json in {contentFolder} is missing or lacks ApplicationIdentifier and FirstScene.");
            return ExitStartUpFailed;
        }

        string dataFolder = DataFolder.Resolve(options.DataFolder, settings.ApplicationIdentifier);
        using TextLogSink logFile = TextLogSink.ToFile(Path.Combine(dataFolder, "game.log"));
        Log.AddSink(logFile);
        try
        {
            host.Boot(VTDirector.Initialize, settings.FirstScene);
            host.RunFrames(options.Frames);
            host.Runtime.ReportQuit();
            Log.Info($"Ran {options.Frames} frames without a window; the scene is '{host.Runtime.Scenes.ActiveScene.Name}'.");
            return ExitOk;
        }
#pragma warning disable CA1031 // Whatever stops start-up is reported with its message and ends the process with a failure code.
        catch (Exception error)
#pragma warning restore CA1031
        {
            Log.Error($"Start-up failed: {error.GetType().Name}: {error.Message}");
            return ExitStartUpFailed;
        }
        finally
        {
            Log.RemoveSink(logFile);
        }
    }
}
