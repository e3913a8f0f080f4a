using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Scenes;
using Game.Bootstrap;
using Game.Desktop.Checking;
using Game.Desktop.Inspector;
using Game.Level;
using Vantle;

namespace Game.Desktop.HotReload;

/// <summary>
/// The developer's hot reload in a --dev run: when the content folder has changed, or on F5, the tables are
/// read again, every cached asset (templates, scenes, art, fonts, shaders) is dropped, and the current scene
/// loads afresh; a level restarts at the stage it was showing. The player's record is never touched. The
/// content check then runs on the changed files (on all of them after F5) and its faults are logged and
/// listed in the inspector. Between changes it only reads a stamp and a key, and allocates nothing.
/// </summary>
public sealed class ContentReloader : Component
{
    public const string ObjectName = "ContentReloader";

    private ContentWatcher? m_watcher;
    private Action? m_forgetDrawn;
    private int m_pendingStage;
    private long m_askedAt;

    /// <summary>
    /// Puts the reloader in the survivor scene. <paramref name="watcher"/>, when given, turns file changes into
    /// reloads; <paramref name="forgetDrawn"/> drops what the window has read from content.
    /// </summary>
    public static ContentReloader Install(EngineRuntime runtime, ContentWatcher? watcher, Action? forgetDrawn)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        SceneObject root = new(ObjectName) { Hidden = true };
        root.KeepAcrossSceneLoads();
        ContentReloader reloader = root.AddComponent<ContentReloader>();
        (reloader.m_watcher, reloader.m_forgetDrawn) = (watcher, forgetDrawn);
        runtime.Scenes.ActiveSceneChanged += reloader.OnSceneChanged;
        runtime.Scenes.LoadFailed += reloader.OnLoadFailed;
        return reloader;
    }

    protected override void OnLateFrame()
    {
        EngineRuntime runtime = SceneObject.Scene!.Runtime;
        if (runtime.Input.WentDown(Key.F5))
        {
            Reload(runtime);
        }
        else if (m_watcher?.TakeSettled(Environment.TickCount64) == true)
        {
            Reload(runtime, m_watcher.TakeChangedFiles());
        }
    }

    protected override void OnDestroyed()
    {
        EngineRuntime runtime = SceneObject.Scene!.Runtime;
        runtime.Scenes.ActiveSceneChanged -= OnSceneChanged;
        runtime.Scenes.LoadFailed -= OnLoadFailed;
    }

    /// <summary>Reads the content again and asks for the current scene; the scene comes at the end of this frame. All the content is checked.</summary>
    public void Reload(EngineRuntime runtime) => Reload(runtime, changedFiles: []);

    /// <summary>As <see cref="Reload(EngineRuntime)"/>, checking only <paramref name="changedFiles"/>; none checks everything.</summary>
    private void Reload(EngineRuntime runtime, IReadOnlyCollection<string> changedFiles)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        m_askedAt = Stopwatch.GetTimestamp();
        Scene scene = runtime.Scenes.ActiveScene;
        try
        {
            runtime.Content.Forget();
            m_forgetDrawn?.Invoke();
            Launch.ReloadCfg();
            LevelScene? level = FindLevel(scene);
            if (level is not null && LevelManager.SP.CurLevelVo is { } current && current.Path == scene.Name)
            {
                // The level's record is taken again from the reloaded table, then the level starts over.
                m_pendingStage = level.CurStage;
                LevelManager.SP.MakeCurrent(current.ID);
                LevelManager.SP.ResetLevel();
            }
            else
            {
                VTDirector.SP.LoadScene(scene.Name);
            }

            CheckContent(runtime, changedFiles);
        }
#pragma warning disable CA1031 // A developer's half-written edit must leave the game running: whatever the reload trips on is logged.
        catch (Exception error)
#pragma warning restore CA1031
        {
            m_pendingStage = 0;
            Log.Error($"Reloading the content failed: {error.GetType().Name}: {error.Message}; the game goes on in '{scene.Name}'.");
        }
    }

    /// <summary>Checks <paramref name="changedFiles"/>, or all the content when none are known, and shows the faults in the inspector.</summary>
    private static void CheckContent(EngineRuntime runtime, IReadOnlyCollection<string> changedFiles)
    {
        string root = runtime.Content.RootDirectory;
        string? walkthroughs = GameContentCheck.FindWalkthroughs(root);
        ContentReport report = changedFiles.Count == 0 ? GameContentCheck.Run(root, walkthroughs) : GameContentCheck.RunOn(root, changedFiles, walkthroughs);
        foreach (ContentProblem problem in report.Problems)
        {
            Log.Warning(problem.ToString());
        }

        Log.Info(report.IsClean
            ? "The content check finds nothing wrong."
            : string.Create(CultureInfo.InvariantCulture, $"The content check finds {report.Problems.Count} fault(s); F1 lists them."));
        foreach (SceneObject survivor in runtime.Scenes.SurvivorScene.RootObjects)
        {
            survivor.GetComponent<LevelInspector>()?.ShowContentFaults(report.Problems);
        }
    }

    private void OnSceneChanged(Scene? previous, Scene scene)
    {
        if (m_askedAt == 0)
        {
            return;
        }

        string at = "";
        if (m_pendingStage > 0 && FindLevel(scene) is { } level)
        {
            level.OpenAtStage(m_pendingStage);
            at = $" at stage {m_pendingStage}";
        }

        double took = Stopwatch.GetElapsedTime(m_askedAt).TotalMilliseconds;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Content reloaded: the tables, templates and the scene '{scene.Name}'{at}, in {took:0} ms."));
        (m_askedAt, m_pendingStage) = (0, 0);
    }

    // The scene's failure is logged and shown by the game's notice; the reload only stops waiting for it.
    private void OnLoadFailed(string sceneName) => (m_askedAt, m_pendingStage) = (0, 0);

    private static LevelScene? FindLevel(Scene scene)
    {
        foreach (SceneObject root in scene.RootObjects)
        {
            if (root.GetComponent<LevelScene>() is { } level)
            {
                return level;
            }
        }

        return null;
    }
}
