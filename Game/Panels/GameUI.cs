using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Vantle;

namespace Game.Panels;

/// <summary>
/// The HUD's view over every level: the hint and menu buttons and the box with the two stage buttons. The
/// panels of a level hang under it, and its rectangle is the layer dragged inventory items move on.
/// </summary>
public sealed class GameUI : VTUIBaseView
{
    public VTButtonScale? TipBtn;

    public VTButtonScale? MenuBtn;

    /// <summary>Holds both stage buttons; shown or hidden as a whole.</summary>
    public SceneObject? StageBtnBox;

    public VTButtonScale? PreStageBtn;

    public VTButtonScale? NextStageBtn;

    public Text? LevelTxt;

    /// <summary>The hint button's picture once a hint or the answer of the level is open.</summary>
    public Sprite? TipLight;
}
