using Engine.Scenes;
using Engine.UI;
using Game.Bootstrap;
using Vantle;

namespace Game.Panels;

/// <summary>The hint panel of a level: the hint once unlocked, and the buttons that unlock the hint and the answer or open the answer.</summary>
public sealed class TipPanel : HudPanelView
{
    /// <summary>The frame that pops up.</summary>
    public RectTransform? box;

    /// <summary>Holds the hint text; shown once the hint is unlocked.</summary>
    public SceneObject? tipBox;

    public Text? tipTxt;

    public VTButtonScale? getTipBtn;

    /// <summary>Grey and inert until the hint is unlocked.</summary>
    public VTButtonScale? getAnswerBtn;

    public VTButtonScale? showAnswerBtn;

    /// <summary>A lose panel beneath brings its rectangle ad back when the hint panel goes.</summary>
    public override void CloseView()
    {
        VTEventManager.SP.ExecuteEvent(RVEvent.ShowRectADS, []);
        base.CloseView();
    }
}
