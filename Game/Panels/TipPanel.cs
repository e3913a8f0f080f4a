using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Bootstrap;
using Vantle;

namespace Game.Panels;

/// <summary>The hint panel of a level: the nudge and the hint once unlocked, and the buttons that unlock the nudge, the hint and the answer or open the answer.</summary>
public sealed class TipPanel : HudPanelView
{
    /// <summary>The frame that pops up.</summary>
    public RectTransform? box;

    /// <summary>
    /// The nudge's part of the box, above the hint: shown only while the level has a nudge for where the player
    /// stands. Without it the box is shorter by the part's height, so a level without nudges looks as before.
    /// </summary>
    public RectTransform? nudgeRow;

    /// <summary>The box's frame at its full height; the shorter box keeps the frame it was laid out with.</summary>
    public Sprite? tallFrame;

    /// <summary>Holds the nudge text; shown once the level's nudges are unlocked.</summary>
    public SceneObject? nudgeBox;

    public Text? nudgeTxt;

    public VTButtonScale? getNudgeBtn;

    /// <summary>Holds the hint text; shown once the hint is unlocked.</summary>
    public SceneObject? tipBox;

    public Text? tipTxt;

    /// <summary>Grey and inert while a nudge for where the player stands is still locked.</summary>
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
