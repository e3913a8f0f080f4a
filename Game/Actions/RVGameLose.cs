using Game.Panels;

namespace Game.Actions;

/// <summary>Level content loses the level: nothing is recorded and the lose panel opens.</summary>
public sealed class RVGameLose : RVGameOverBase
{
    protected override int PanelID => RVUIConfig.GameLosePanel;

    protected override bool IsWin => false;
}
