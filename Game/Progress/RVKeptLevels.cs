using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Engine;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.StateMachines;
using Game.Bootstrap;
using Game.Level;
using Game.Panels;
using Vantle;

namespace Game.Progress;

/// <summary>
/// Keeps the level being played, so that leaving it, quitting or a crash loses nothing: every change of play
/// asks the dispatcher for <see cref="RVExecuteTag.KeepLevel"/>, so a frame writes the level at most once, in
/// the late frame, enciphered beside the save by the save's own crash-safe writer; leaving the level, quitting
/// and losing the window's focus write at once. Entering the level again puts it back as it was. A kept
/// level that cannot be read, was kept from other content or no longer fits the level is set aside and the
/// level starts fresh, and the player is told. Winning, losing or replaying the level discards it.
/// </summary>
public sealed class RVKeptLevels : VTSingleton<RVKeptLevels>
{
    public const string FilePrefix = "KeptLevel";

    private const string SceneFolder = "Scenes/";

    /// <summary>The most play a kill may lose while something of the level runs on with nobody touching it.</summary>
    private const double MostPlayLost = 1.0;

    /// <summary>The tables a level plays by; a change to any of them, like one to its scene, starts kept levels fresh.</summary>
    private static readonly string[] s_tables =
        ["Configs/LevelCfg", "Configs/BagItemCfg", "Configs/BagItemCombineCfg", "Configs/DialogCfg", "Configs/SelctOptionCfg"];

    private string? m_level;
    private string m_hash = "";
    private LevelScene? m_levelScene;
    private LevelSnapshot? m_snapshot;
    private KeptLevel? m_restoring;
    private bool m_changed;
    private bool m_onDisk;
    private bool m_writeRefused;
    private double m_playTime;
    private double m_writtenAt;
    private bool m_movingAtWrite;
    private MachineRandom? m_seenRandom;

    /// <summary>Whether the level being played was put back from a kept level rather than started fresh.</summary>
    public bool IsRestored { get; private set; }

    /// <summary>The level being played and kept, or none outside a level and once it is over.</summary>
    public string? KeptLevelID => m_level;

    /// <summary>The kept level's file for <paramref name="levelID"/>, beside the save.</summary>
    public static string FileName(string levelID) => FilePrefix + levelID + RVUserDataManager.DataExtension;

    /// <summary>Listens for levels being entered, over and left. Needs the dispatcher and the event bus.</summary>
    public void Init()
    {
        VTExecuteMgr.SP.RegisterHandler(RVExecuteTag.KeepLevel, keep);
        EngineRuntime.Current.Scenes.ActiveSceneChanged += onActiveSceneChanged;
        VTEventManager.SP.AddEvent(RVEvent.GameOver, onGameOver, this);
        VTEventManager.SP.AddEvent(VTDirector.Application_EnterBackground, onLeaveGame, this);
    }

    /// <summary>Whether a level is kept in progress, for level select's doors.</summary>
    public static bool IsKept(string levelID) => IsKeepable(levelID) && VTSaveData.SP.isExists(FileName(levelID));

    /// <summary>Something of the level being played changed; it is written in this frame's late phase.</summary>
    public void NoteChange()
    {
        if (m_level is not null)
        {
            m_changed = true;
            VTExecuteMgr.SP.ExecuteHandler(RVExecuteTag.KeepLevel);
        }
    }

    /// <summary>
    /// Writes the level being played now: on leaving it, quitting or losing focus. A level with a keep on disk
    /// is written even when no change was noted since, as its waits and delays have gone on counting; one
    /// the player has not changed at all has nothing to keep.
    /// </summary>
    public void KeepNow()
    {
        VTExecuteMgr.SP.CancelHandler(RVExecuteTag.KeepLevel);
        m_changed |= m_onDisk;
        keep();
    }

    /// <summary>
    /// Forgets the kept <paramref name="levelID"/> on purpose (a restart, a replay): its files go, and a level
    /// being played is no longer kept until it is entered again, so nothing writes it back before it reloads.
    /// </summary>
    public void Discard(string levelID)
    {
        if (levelID == m_level)
        {
            stopKeeping();
        }

        if (!IsKeepable(levelID) || VTSaveData.SP.Folder.Length == 0)
        {
            return;
        }

        string path = Path.Combine(VTSaveData.SP.Folder, FileName(levelID));
        foreach (string file in (string[])[path, path + VTSaveData.BackupSuffix, path + VTSaveData.TempSuffix])
        {
            try
            {
                File.Delete(file);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The kept level {Path.GetFileName(file)} could not be removed ({error.Message}).");
            }
        }
    }

    /// <summary>
    /// Called by the level's watch every frame with the frame's scaled seconds: counts the level's play, and a
    /// level with a keep that goes on by itself (a wait counting, a tween or routine running) is written again
    /// once a second has passed since its last write, so a kill never loses more than that second; once more
    /// when it has come to rest, as the last motion moved it on from the last write.
    /// </summary>
    internal void Played(double seconds)
    {
        m_playTime += seconds;

        // Half a frame early rather than a rounding late: the write lands on the frame nearest the second.
        if (m_onDisk && !m_changed && m_restoring is null && m_playTime - m_writtenAt >= MostPlayLost - (seconds / 2) && m_snapshot is { } snapshot
            && (m_movingAtWrite || snapshot.IsInMotion()))
        {
            NoteChange();
        }
    }

    /// <summary>Called by the level's watch once every object of the level has started: the rest of a kept level goes back.</summary>
    internal void LevelStarted()
    {
        if (m_restoring is { } kept && m_snapshot is { } snapshot)
        {
            BagPanelCtrl? bag = VTUIMananger.SP.GetUICtrl(RVUIConfig.BagPanel) as BagPanelCtrl;
            snapshot.PutBackAfterStart(kept, StateMachineGlobals.Current, bag);
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Level {kept.Level} was put back as it was kept at {kept.PlayTime:0.000} s of play, at stage {kept.Stage}."));
        }
    }

    /// <summary>Called by the level's watch in the first frame after the start: the last of a kept level goes back, and it is kept again from here.</summary>
    internal void LevelSettled()
    {
        if (m_restoring is { } kept && m_snapshot is { } snapshot)
        {
            m_restoring = null;
            snapshot.PutBackSettled(kept, StateMachineGlobals.Current);
        }
    }

    /// <summary>Level ids become file names, so only plain ones are kept.</summary>
    private static bool IsKeepable(string levelID) =>
        levelID.Length is > 0 and <= 64 && levelID.All(static c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');

    private void onActiveSceneChanged(Scene? previous, Scene next)
    {
        stopKeeping();
        if (LevelManager.SP.CurLevelVo is not { } level || level.Path != next.Name || !IsKeepable(level.ID)
            || next.RootObjects.Select(static root => root.GetComponent<LevelScene>()).FirstOrDefault(static found => found is not null) is not { } levelScene)
        {
            return;
        }

        // A level's draws are its own, so a kept level can carry where they stood; a level that seeds its source
        // when its objects are made (to repeat its walkthrough) has already put a new one in place.
        StateMachineGlobals globals = StateMachineGlobals.Current;
        if (ReferenceEquals(globals.Random, m_seenRandom))
        {
            globals.Random = MachineRandom.Unseeded();
        }

        m_seenRandom = globals.Random;
        m_level = level.ID;
        m_hash = contentHash(next.Name);
        m_levelScene = levelScene;
        m_snapshot = new LevelSnapshot(next);
        levelScene.SceneObject.AddComponent<LevelKeepWatch>();
        if (VTSaveData.SP.isExists(FileName(level.ID)))
        {
            restore(level.ID, levelScene, m_snapshot);
        }
    }

    private void restore(string levelID, LevelScene levelScene, LevelSnapshot snapshot)
    {
        string file = FileName(levelID);
        string? problem = read(file, out KeptLevel? kept);
        if (problem is null)
        {
            problem = kept!.Version != KeptLevel.CurrentVersion ? $"it is of layout {kept.Version}, not {KeptLevel.CurrentVersion}"
                : kept.Level != levelID ? $"it keeps level {kept.Level}"
                : kept.ContentHash != m_hash ? "the level's content changed since it was kept"
                : snapshot.Misfit(kept, levelScene, StateMachineGlobals.Current);
        }

        if (problem is not null)
        {
            string? aside = VTSaveData.SP.SetAside(file);
            Log.Warning($"The kept level {file} cannot be put back ({problem}); {(aside is null ? "it is left where it is" : $"it was set aside as {aside}")} and the level starts fresh.");
            RVNotice.SP.Show(RVNotice.LevelFresh);
            return;
        }

        snapshot.PutBackBeforeStart(kept!, levelScene, StateMachineGlobals.Current);
        m_playTime = kept!.PlayTime;
        m_writtenAt = kept.PlayTime;
        m_restoring = kept;
        m_onDisk = true;
        IsRestored = true;
    }

    /// <summary>The kept record in <paramref name="file"/>, or the reason it cannot be read.</summary>
    private static string? read(string file, out KeptLevel? kept)
    {
        kept = null;
        try
        {
            string text = VTSaveData.SP.ReadData(file);
            if (text.Length == 0)
            {
                return "it is empty";
            }

            kept = VTJsonMapper.FromJson<KeptLevel>(text);
            return kept is null ? "it holds no record" : null;
        }
        catch (Exception error) when (error is InvalidDataException or JsonException)
        {
            return error.Message;
        }
    }

    /// <summary>The keep command: writes the level being played when it changed since the last write.</summary>
    private void keep()
    {
        if (m_level is not { } level || m_levelScene is not { IsDestroyed: false } levelScene || m_snapshot is not { } snapshot || !m_changed || m_restoring is not null)
        {
            return;
        }

        m_changed = false;
        m_writtenAt = m_playTime;
        BagPanelCtrl? bag = VTUIMananger.SP.GetUICtrl(RVUIConfig.BagPanel) as BagPanelCtrl;
        KeptLevel kept = snapshot.Take(level, m_hash, m_playTime, levelScene, StateMachineGlobals.Current, bag);

        // Said before the write, so what a kill in the middle of it leaves (the keep before) was said too.
        m_movingAtWrite = snapshot.IsInMotion();
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Keeping level {level} at {m_playTime:0.000} s of play{(m_movingAtWrite ? ", in motion" : "")}."));
        try
        {
            VTSaveData.SP.WriteData(FileName(level), VTJsonMapper.ToJson(kept));
            m_onDisk = true;
            if (m_writeRefused)
            {
                m_writeRefused = false;
                Log.Info($"The kept level {FileName(level)} could be written again.");
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next change writes all of it again; the player hears of it once.
            m_changed = true;
            if (!m_writeRefused)
            {
                m_writeRefused = true;
                Log.Error($"The kept level {FileName(level)} could not be written ({error.Message}).");
                RVNotice.SP.Show(RVNotice.NotKept);
            }
        }
    }

    private void stopKeeping()
    {
        m_level = null;
        m_levelScene = null;
        m_snapshot = null;
        m_restoring = null;
        m_changed = false;
        m_onDisk = false;
        m_playTime = 0;
        m_writtenAt = 0;
        m_movingAtWrite = false;
        IsRestored = false;
        VTExecuteMgr.SP.CancelHandler(RVExecuteTag.KeepLevel);
    }

    /// <summary>A won or lost level is over: nothing of it is kept.</summary>
    private void onGameOver(string tag, object?[] args)
    {
        if (m_level is { } level)
        {
            Discard(level);
        }
    }

    /// <summary>Quitting, or going to the background: the level and any save still asked for are written now, as nothing may run after.</summary>
    private void onLeaveGame(string tag, object?[] args)
    {
        KeepNow();
        if (VTExecuteMgr.SP.IsRequested(RVExecuteTag.SaveUserData))
        {
            VTExecuteMgr.SP.ExecuteImmediateHandler(RVExecuteTag.SaveUserData);
        }
    }

    /// <summary>The hash of the scene's file and the level tables, read at each entry: the developer's reload may have changed them.</summary>
    private static string contentHash(string sceneName)
    {
        ContentResolver resolver = EngineRuntime.Current.Content.Resolver;
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (string resource in s_tables.Prepend(SceneFolder + sceneName))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(resource + "\n"));
            if (resolver.TryResolve(resource, ".json", out string file))
            {
                try
                {
                    hash.AppendData(File.ReadAllBytes(file));
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    Log.Warning($"{resource} could not be read for the kept levels' content hash ({error.Message}).");
                }
            }
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }
}
