using Engine.Diagnostics;
using Game.Bootstrap;
using Game.Progress;
using Vantle;

namespace Game.Achievements;

/// <summary>
/// Unlocks achievements as level content awards them: the first award of an id is stored in the player's
/// progress and kept as the pending record until the card takes it; a repeated award changes nothing.
/// </summary>
public sealed class AchievementMgr : VTSingleton<AchievementMgr>
{
    private AchievementMap? m_CurAchievementVo;

    /// <summary>Listens for awards; called once by the game's start-up.</summary>
    public void Init() => VTEventManager.SP.AddEvent(RVEvent.Achievement, onAchievement, this);

    /// <summary>[int id]. An id missing from the table is still stored, but leaves nothing for the card to show.</summary>
    public void onAchievement(string tag, object?[] args)
    {
        if (args is not [int id, ..])
        {
            Log.Warning($"\"{tag}\" carries the achievement's id (an int) first; it got {(args is null || args.Length == 0 ? "nothing" : args[0]?.GetType().Name ?? "null")}, so nothing is unlocked.");
            return;
        }

        if (RVUserDataManager.SP.IsAchievement(id))
        {
            // A record nobody took (no card was there to hear its award) must not show for this repeat.
            m_CurAchievementVo = null;
            return;
        }

        RVUserDataManager.SP.SetAchievement(id);
        m_CurAchievementVo = AchievementMapCfgMgr.SP.GetConfig(id);
    }

    /// <summary>The record awarded last and not yet shown, which is shown only once: taking it clears it.</summary>
    public AchievementMap? GetAchievementVo()
    {
        AchievementMap? vo = m_CurAchievementVo;
        m_CurAchievementVo = null;
        return vo;
    }

    public void ResetAchievementVo() => m_CurAchievementVo = null;
}
