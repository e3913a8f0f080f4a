using Engine.Scenes;
using Engine.UI;
using Game.Level;

namespace Game.Panels;

/// <summary>Shows the number of the level being played, counted from 1, on the first text at or below its object.</summary>
public sealed class GameUILevelTxt : Component
{
    private Text? m_LevelText;

    protected override void OnStarted()
    {
        m_LevelText = SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        if (m_LevelText is not null && LevelManager.SP.CurLevelVo is { } level)
        {
            m_LevelText.Value = (level.Order + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
