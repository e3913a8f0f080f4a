using Game.Bootstrap;
using Game.Progress;
using Vantle;

namespace Game.Level;

/// <summary>
/// The one authority on the level being played: starts a level by the level table, restarts it, moves on
/// after a win, returns to level select, and records a won level when "LevelWin" arrives. Bringing a level
/// on screen is left to the command given to <see cref="Init"/>.
/// </summary>
public sealed class LevelManager : VTSingleton<LevelManager>
{
    public const string StageSceneName = "StageScene";

    private LevelOverHandle? m_LevelOverAction;
    private LevelBaseCommand m_Command = new();
    private LevelVo? m_CurLevelVo;

    public delegate void LevelOverHandle();

    /// <summary>Told, in the order added, when <see cref="NextLevel"/> finds the chain of levels ended.</summary>
    public event LevelOverHandle? LevelOverAction
    {
        add => m_LevelOverAction += value;
        remove => m_LevelOverAction -= value;
    }

    /// <summary>
    /// A copy of the current level's record, so nothing a reader does to it reaches the level table; none
    /// before the first <see cref="CreateLevel"/>. It stays after leaving the level.
    /// </summary>
    public LevelVo? CurLevelVo => m_CurLevelVo;

    /// <summary>Takes <paramref name="command"/> (a straight scene load when none) and starts listening for won levels. Call once, at start-up.</summary>
    public void Init(LevelBaseCommand? command)
    {
        m_Command = command ?? new LevelBaseCommand();
        VTEventManager.SP.AddEvent(RVEvent.LevelWin, onLevelWin, this);
    }

    /// <summary>Makes the level <paramref name="levelID"/> of the level table current and starts it; an id the table lacks does nothing.</summary>
    public void CreateLevel(string levelID)
    {
        if (MakeCurrent(levelID))
        {
            m_Command.CreateLevel();
        }
    }

    /// <summary>
    /// Makes the level <paramref name="levelID"/> current without starting it, for a level whose scene is
    /// opened by other means (the desktop's --scene); false, and nothing changes, when the table lacks the id.
    /// </summary>
    public bool MakeCurrent(string levelID)
    {
        if (LevelVoCfgMgr.SP.GetConfig(levelID) is not { } level)
        {
            return false;
        }

        m_CurLevelVo = level.Clone();
        return true;
    }

    public void LoadLevel() => m_Command.LoadLevel();

    /// <summary>Starts the level after the current one, or, after the last, tells the level-over listeners.</summary>
    public void NextLevel()
    {
        if (!string.IsNullOrEmpty(m_CurLevelVo?.NextID))
        {
            CreateLevel(m_CurLevelVo.NextID);
        }
        else
        {
            m_LevelOverAction?.Invoke();
        }
    }

    public void ResetLevel() => m_Command.ResetLevel();

    /// <summary>Returns to level select; a level still in play is written as it stands first.</summary>
    public static void BackLevelScene()
    {
        RVKeptLevels.SP.KeepNow();
        VTDirector.SP.LoadScene(StageSceneName);
    }

    private void onLevelWin(string tag, object?[] args)
    {
        if (m_CurLevelVo is { } level)
        {
            RVUserDataManager.SP.ChangeLevelDataType(level.ID);
        }
    }
}
