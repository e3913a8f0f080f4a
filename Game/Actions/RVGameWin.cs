using Game.Panels;

namespace Game.Actions;

/// <summary>Level content wins the level: it is recorded as passed and the win panel opens.</summary>
public sealed class RVGameWin : RVGameOverBase
{
    protected override int PanelID => RVUIConfig.GameWinPanel;

    protected override bool IsWin => true;
}
