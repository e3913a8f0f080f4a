using Engine.Diagnostics;
using Engine.Hosting;
using Game.Bootstrap;
using Game.Level;
using Vantle;

namespace Game.Desktop;

/// <summary>
/// The framework's start-up and the first scene's loading, run once: beside the opening window on the thread
/// that waits for it, where there is a window, else on the main thread before the first frame. Whatever stops
/// it is kept for the main thread to report, since the thread it ran on has no one to tell. The first scene
/// is asked for when the boot runs, since the settings that name it are read beside the window too.
/// </summary>
internal sealed class GameBoot(HeadlessHost host, Func<string> firstSceneOf)
{
    private string m_firstScene = "";

    private bool m_ran;

    public Exception? Failure { get; private set; }

    public void Run()
    {
        if (m_ran)
        {
            return;
        }

        m_ran = true;
        try
        {
            m_firstScene = firstSceneOf();
            host.Boot(StartUp, m_firstScene);
        }
#pragma warning disable CA1031 // Whatever stops start-up is reported with its message and ends the process with a failure code.
        catch (Exception error)
#pragma warning restore CA1031
        {
            Failure = error;
        }
    }

    /// <summary>
    /// Brings up the framework. A level's scene named on the command line opens as that level: it is made
    /// current before the scene loads, as level select would make it, so the HUD shows its number and title.
    /// </summary>
    private void StartUp()
    {
        VTDirector.Initialize();
        if (LevelVoCfgMgr.SP.LevelOfScene(m_firstScene) is { } level)
        {
            LevelManager.SP.MakeCurrent(level.ID);
            Log.Info($"The scene '{m_firstScene}' is the scene of level {level.ID}: it opens as that level.");
        }
    }
}
