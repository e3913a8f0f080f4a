using System.Globalization;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Raylib;
using Game.Ads;
using Game.Bootstrap;
using Game.Desktop.Platform;
using Game.Desktop.Window;
using Vantle;

namespace Game.Desktop;

/// <summary>
/// What a run learns before the game boots: the desktop settings, the data folder and its log, the device
/// facts and the platform's stand-in, and where the window was left. It needs no window, so it runs beside
/// the opening one. Lines logged before the log file is open are kept and written into it once it is, so
/// the file tells the whole run however the work was split.
/// </summary>
internal sealed class DesktopStartUp(CommandLine options, HeadlessHost host, bool scripted) : IDisposable
{
    private readonly LogCapture m_early = Log.Capture();
    private TextLogSink? m_logFile;
    private bool m_ran;

    /// <summary>The exit code the run ends with when it cannot go on; none while it can.</summary>
    public int? Failure { get; private set; }

    /// <summary>The scene the game opens with: the command line's, else the settings' (once read).</summary>
    public string FirstScene { get; private set; } = "";

    /// <summary>Where the window was left, when it opens there.</summary>
    public WindowPlace? KeptPlace { get; private set; }

    /// <summary>Runs once; true when the game can boot.</summary>
    public bool Run()
    {
        if (!m_ran)
        {
            m_ran = true;
            Failure = Prepare();
            m_early.Dispose();
        }

        return Failure is null;
    }

    public void Dispose()
    {
        m_early.Dispose();
        if (m_logFile is not null)
        {
            Log.RemoveSink(m_logFile);
            m_logFile.Dispose();
        }
    }

    private int? Prepare()
    {
        // The game's kinds of content first, as the settings are content too: registered here, beside the
        // opening window, rather than before it opens.
        ContentTypes.RegisterConfig<DesktopSettings>();
        GameModule.Register();
        string contentFolder = host.Runtime.Content.RootDirectory;
        DesktopSettings? settings = host.Runtime.Content.Load<DesktopSettings>(DesktopSettings.ResourcePathName);
        if (settings is null || settings.ApplicationIdentifier.Length == 0 || settings.FirstScene.Length == 0)
        {
            Log.Error($"{DesktopSettings.ResourcePathName}.json in {contentFolder} is missing or lacks ApplicationIdentifier and FirstScene.");
            return DesktopApp.ExitStartUpFailed;
        }

        string dataFolder = DataFolder.Resolve(options.DataFolder, settings.ApplicationIdentifier);
        if (File.Exists(dataFolder))
        {
            Log.Error($"--data {dataFolder} is a file; the data folder must be a folder (or a path where one can be made).");
            return DesktopApp.ExitBadArguments;
        }

        if (options.DataFolder is not null && TryMake(dataFolder) is { } refusal)
        {
            Log.Error($"--data {dataFolder} cannot be made ({refusal}); the data folder must be a folder (or a path where one can be made).");
            return DesktopApp.ExitBadArguments;
        }

        FillApplicationInfo(settings, dataFolder);
        OpenLog(dataFolder);
        DescribeLanguage(options.Language);
        InstallPlatform(settings, dataFolder, adsOn: options.Ads ?? settings.Ads);
        FirstScene = options.FirstScene ?? settings.FirstScene;
        KeptPlace = WindowSetup.Kept(options, scripted);
        return null;
    }

    private void OpenLog(string dataFolder)
    {
        m_logFile = DataFolder.OpenLog(dataFolder);
        if (m_logFile is null)
        {
            return;
        }

        Log.AddSink(m_logFile);
        m_early.Dispose();
        foreach ((LogLevel level, string message) in m_early.Lines)
        {
            m_logFile.Write(level, message);
        }
    }

    /// <summary>Makes <paramref name="folder"/> where none stands; the system's reason when it cannot (under a file, read-only), none when it is there.</summary>
    private static string? TryMake(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error.Message;
        }
    }

    /// <summary>Hands the framework the device facts it reads at start-up: the save key and the data folder.</summary>
    private static void FillApplicationInfo(DesktopSettings settings, string dataFolder)
    {
        VTApplicationInfo.Identifier = settings.ApplicationIdentifier;
        VTApplicationInfo.PersistentDataPath = dataFolder;
    }

    /// <summary>Hands the framework the device's language and says in the log which one the game plays in, and why.</summary>
    private static void DescribeLanguage(string? language)
    {
        VTApplicationInfo.DeviceLanguage = language ?? CultureInfo.CurrentUICulture.Name;
        Log.Info(LanguageChoice.Describe(language, CultureInfo.CurrentUICulture.Name));
    }

    /// <summary>The desktop's stand-in of the phone's platform SDK and native dialogs, and the SDK key from the settings.</summary>
    private static void InstallPlatform(DesktopSettings settings, string dataFolder, bool adsOn)
    {
        Launch.Key = settings.SdkKey;
        var dialogs = new DesktopDialogs();
        RVPluginSDKUtil.Platform = new DesktopPlatform(settings.ChannelName, adsOn, dataFolder, dialogs);
        VTDialogManager.Platform = dialogs;
    }
}
