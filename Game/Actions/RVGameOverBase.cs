using Engine.Rendering;
using Engine.StateMachines;
using Game.Bootstrap;
using Vantle;

namespace Game.Actions;

/// <summary>
/// The road out of a level that the win and the lose actions share. The order is relied on: the drags (of a
/// bag item and of a scene object) and touch are stopped before anything else, a win is recorded (and its save asked for) before its panel
/// opens, and "GameOver" comes last, so the level clears itself only once the panel has been asked to show.
/// </summary>
public abstract class RVGameOverBase : StateAction
{
    /// <summary>The picture the panel shows on its tag image; none shows the panel without it.</summary>
    public Parameter<Sprite>? Sprite { get; set; }

    /// <summary>The UI id of the panel that ends the level.</summary>
    protected abstract int PanelID { get; }

    /// <summary>Whether the level counts as passed.</summary>
    protected abstract bool IsWin { get; }

    protected sealed override void OnEnter()
    {
        DragManager.SP.ForceDestroy();
        TeskDragManager.Instance.ForceDestroy();
        RVTouchBan.SetSceneTouch(false);
        VTEventManager bus = VTEventManager.SP;
        bus.ExecuteEvent(RVEvent.GameTouchBan, [false]);
        if (IsWin)
        {
            bus.ExecuteEvent(RVEvent.LevelWin, []);
        }

        if (Sprite?.Value is { } sprite)
        {
            bus.ExecuteEvent(VTUIEvent.UIUserData, [PanelID, sprite]);
        }

        bus.ExecuteEvent(VTUIEvent.UIShow, [PanelID]);
        bus.ExecuteEvent(RVEvent.GameOver, []);
        Finish();
    }
}
