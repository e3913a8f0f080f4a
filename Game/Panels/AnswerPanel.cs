using Engine.UI;
using Vantle;

namespace Game.Panels;

/// <summary>The answer panel of a level: one page of the walkthrough at a time, a picture and a text, with arrows to page.</summary>
public sealed class AnswerPanel : HudPanelView
{
    /// <summary>The frame that pops up.</summary>
    public RectTransform? Box;

    public Image? TipImg;

    public Text? TipText;

    public VTButtonScale? NextBtn;

    public VTButtonScale? PreBtn;

    /// <summary>Which page shows, of how many ("2 / 5").</summary>
    public Text? PageTxt;
}
