using Engine.Diagnostics;
using Game.Actions;
using Game.Bootstrap;
using Vantle;

namespace Game.Progress;

/// <summary>
/// Owns the player's record: loads it at start-up or makes the first-run record, answers queries, changes it
/// and saves it enciphered through <see cref="VTSaveData"/>. Every change asks the dispatcher for
/// <see cref="RVExecuteTag.SaveUserData"/>, so any number of changes in a frame make one write, in the late
/// frame. A save that cannot be read never stops the game: it is set aside and the backup of the last good
/// write, or else a first run, takes its place. A write the folder refuses loses nothing: the record stays in
/// memory and the next save request writes all of it.
/// </summary>
public sealed partial class RVUserDataManager : VTSingleton<RVUserDataManager>
{
    public const string DefaultDataName = "UserData.vantle";
    public const string DataExtension = ".vantle";

    private const double ScrollStep = 0.05;

    private string m_DataName = DefaultDataName;
    private UserData m_UserData = new();
    private List<string> m_LevelLockAnimates = new(30);
    private string? m_CurLevelWinAnimate;
    private bool m_StageVisited;
    private bool m_WriteRefused;

    public int SoundVolume
    {
        get => m_UserData.SoundVolume;
        set
        {
            m_UserData.SoundVolume = value;
            m_UserData.IsSound = value <= 0;
        }
    }

    /// <summary>
    /// The language the player reads. Setting one of the game's codes keeps it in the record, and every
    /// screen text on show reads its table again at once; anything else is ignored.
    /// </summary>
    public string Language
    {
        get => RVHelpUtils.SystemLanguage;
        set
        {
            if (!RVHelpUtils.Languages.Contains(value) || value == m_UserData.Language)
            {
                return;
            }

            m_UserData.Language = value;
            RVHelpUtils.ChosenLanguage = value;
            requestSave();
            VTEventManager.SP.ExecuteEvent(RVEvent.LanguageChanged, []);
        }
    }

    /// <summary>Whether the sound is switched off.</summary>
    public bool IsSound
    {
        get => m_UserData.IsSound;
        set => m_UserData.IsSound = value;
    }

    /// <summary>The first-run flag; once cleared it stays cleared.</summary>
    public bool IsFrist
    {
        get => m_UserData.IsFirst;
        set
        {
            if (m_UserData.IsFirst)
            {
                m_UserData.IsFirst = value;
                requestSave();
            }
        }
    }

    /// <summary>Whether the guide has been shown; once set it stays set.</summary>
    public bool IsGuide
    {
        get => m_UserData.IsGuide;
        set
        {
            if (!m_UserData.IsGuide)
            {
                m_UserData.IsGuide = value;
                requestSave();
            }
        }
    }

    /// <summary>The levels opened in this run since start-up and not passed since, for the level-select screen to animate.</summary>
    public IReadOnlyList<string> LevelLockAnimates => m_LevelLockAnimates;

    /// <summary>The level passed last in this run, until <see cref="ClearCurLevelWinAnimate"/>.</summary>
    public string? CurLevelWinAnimate => m_CurLevelWinAnimate;

    /// <summary>The file the record is kept in.</summary>
    public string DataName => m_DataName;

    public void ClearCurLevelWinAnimate() => m_CurLevelWinAnimate = null;

    /// <summary>True at the first visit of the level-select screen in this run, false at every later one.</summary>
    public bool TakeFirstStageVisit()
    {
        bool first = !m_StageVisited;
        m_StageVisited = true;
        return first;
    }

    /// <summary>The level-select screen has shown <paramref name="levelID"/> opening; it is not shown again.</summary>
    public void ClearLevelLockAnimate(string levelID) => m_LevelLockAnimates.Remove(levelID);

    /// <summary>
    /// Loads the record from "<paramref name="dataName"/>.vantle" ("UserData.vantle" when none is given), or
    /// makes the first-run record and writes it at once. Needs the dispatcher and the level table.
    /// </summary>
    public void Init(string? dataName)
    {
        VTExecuteMgr.SP.RegisterHandler(RVExecuteTag.SaveUserData, exeSaveUserData);
        m_LevelLockAnimates = new List<string>(30);
        m_CurLevelWinAnimate = null;
        m_StageVisited = false;
        m_WriteRefused = false;
        m_DataName = string.IsNullOrEmpty(dataName) ? DefaultDataName : dataName + DataExtension;
        VTSaveData.SP.Init(VTApplicationInfo.Identifier);
        Log.Info($"Persistent data folder: {VTSaveData.SP.Folder}");

        if (!VTSaveData.SP.isExists(m_DataName))
        {
            startWithoutSave();
        }
        else if (tryRead(out UserData? record, out string problem))
        {
            createUserData(record);
        }
        else
        {
            recover(problem);
        }
    }

    /// <summary>A copy of the level's progress, or none when the level is locked.</summary>
    public UserLevelData? GetLevelData(string levelID) =>
        m_UserData.Levels.TryGetValue(levelID, out UserLevelData? level) ? level.Clone() : null;

    public bool IsAchievement(int ID) => m_UserData.Achievements.Contains(ID);

    public void SetAchievement(int ID)
    {
        m_UserData.Achievements.Add(ID);
        requestSave();
    }

    public void ChangeLevelDataTip(string levelID)
    {
        if (m_UserData.Levels.TryGetValue(levelID, out UserLevelData? level))
        {
            level.IsTip = true;
            tipChanged();
        }
    }

    public void ChangeLevelDataNudge(string levelID)
    {
        if (m_UserData.Levels.TryGetValue(levelID, out UserLevelData? level))
        {
            level.IsNudge = true;
            tipChanged();
        }
    }

    public void ChangeLevelDataAnswer(string levelID)
    {
        if (m_UserData.Levels.TryGetValue(levelID, out UserLevelData? level))
        {
            level.IsAnswer = true;
            tipChanged();
        }
    }

    /// <summary>Marks an open level passed, opens the levels that follows by the configured mode and saves; a level counts as passed once.</summary>
    public void ChangeLevelDataType(string levelID)
    {
        if (!m_UserData.Levels.TryGetValue(levelID, out UserLevelData? level) || level.Type != UserLevelData.Open)
        {
            return;
        }

        level.Type = UserLevelData.Passed;
        if (levelAddType() == RVLevelAddType.FixedNum)
        {
            openFixedNum();
        }
        else
        {
            openNextLevel(levelID);
        }

        m_CurLevelWinAnimate = levelID;
        m_LevelLockAnimates.Remove(levelID);
        requestSave();
        RVAnalysis.CustomEvent(RVAnalysis.LevelPassEvent + levelID, null);
    }

    /// <summary>Opens a special level (one whose LockType is not 0); the next saved change carries it.</summary>
    public void ForceUnlockLevelData(string levelID)
    {
        if (LevelVoCfgMgr.SP.GetConfig(levelID) is { LockType: not 0 })
        {
            open(levelID);
        }
    }

    public double GetStageScrollPos() => m_UserData.StageScrollPos;

    /// <summary>Keeps the level-select scroll position; changes under 0.05 are ignored, as the list reports every small scroll.</summary>
    public void SetStageScrollPos(double count)
    {
        if (Math.Abs(count - m_UserData.StageScrollPos) >= ScrollStep)
        {
            m_UserData.StageScrollPos = count;
            requestSave();
        }
    }

    private static RVLevelAddType levelAddType() => RVConfig.SP?.Type ?? RVLevelAddType.NextLevel;

    private static void requestSave() => VTExecuteMgr.SP.ExecuteHandler(RVExecuteTag.SaveUserData);

    private static void tipChanged()
    {
        VTEventManager.SP.ExecuteEvent(RVEvent.RVUI_GameUI_UpdateTipBtn, []);
        requestSave();
    }

    /// <summary>
    /// The save command. A write the folder refuses is said once, to the log and to the player, not at every
    /// save: the record stays in memory, the next request writes all of it, and a write that works again is
    /// logged so the log shows when saving came back.
    /// </summary>
    private void exeSaveUserData()
    {
        try
        {
            VTSaveData.SP.WriteData(m_DataName, VTJsonMapper.ToJson(m_UserData));
            if (m_WriteRefused)
            {
                m_WriteRefused = false;
                Log.Info($"The save {m_DataName} could be written again; the progress is on disk.");
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!m_WriteRefused)
            {
                m_WriteRefused = true;
                Log.Error($"The save {m_DataName} could not be written ({error.Message}); the progress is kept in memory and written at the next change.");
                RVNotice.SP.Show(RVNotice.NotKept);
            }
        }
    }

    /// <summary>
    /// Writes the record during start-up, where nothing else asks for a save: when the folder refuses it,
    /// the request stands, so the first frame's pass tries again.
    /// </summary>
    private void saveAtOnce()
    {
        exeSaveUserData();
        if (m_WriteRefused)
        {
            requestSave();
        }
    }

    private void createUserData(UserData record)
    {
        m_UserData = record;
        record.Language ??= "";
        RVHelpUtils.ChosenLanguage = RVHelpUtils.Languages.Contains(record.Language) ? record.Language : null;
        int volume = record.IsSound ? 0 : record.SoundVolume;
        VTAudioManager.SP.MusicVolume = volume;
        VTAudioManager.SP.SoundVolume = volume;
        readAccess(record);
    }

    /// <summary>The first run: the opening levels by the configured mode, written at once. The audio keeps its start-up volumes.</summary>
    private void firstInit()
    {
        m_UserData = new UserData();
        RVHelpUtils.ChosenLanguage = null;
        readAccess(m_UserData);
        RVConfig? config = RVConfig.SP;
        int count = config is { Type: RVLevelAddType.FixedNum } ? config.OpenLevelNum : 1;
        IReadOnlyList<LevelVo> levels = LevelVoCfgMgr.SP.LevelVoLists ?? [];
        for (int i = 0; i < count && i < levels.Count; i++)
        {
            m_UserData.Levels[levels[i].ID] = new UserLevelData { ID = levels[i].ID, Type = UserLevelData.Open };
        }

        saveAtOnce();
    }

    private void openNextLevel(string levelID)
    {
        string? next = LevelVoCfgMgr.SP.GetConfig(levelID)?.NextID;
        if (!string.IsNullOrEmpty(next))
        {
            open(next);
        }
    }

    /// <summary>Opens the first ordinary level in play order that is still locked; at most one per pass.</summary>
    private void openFixedNum()
    {
        if (LevelVoCfgMgr.SP.LevelVoLists is not { } levels || m_UserData.Levels.Count >= levels.Count)
        {
            return;
        }

        foreach (LevelVo candidate in levels)
        {
            if (candidate.LockType == 0 && !m_UserData.Levels.ContainsKey(candidate.ID))
            {
                open(candidate.ID);
                return;
            }
        }
    }

    private void open(string levelID)
    {
        if (m_UserData.Levels.TryAdd(levelID, new UserLevelData { ID = levelID, Type = UserLevelData.Open }))
        {
            m_LevelLockAnimates.Add(levelID);
        }
    }
}
