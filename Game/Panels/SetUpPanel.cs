using Engine.UI;
using Game.Bootstrap;
using Vantle;

namespace Game.Panels;

/// <summary>The settings panel of a level: the volume with its sound-off picture, replay, home, how-to-play and answer, and the language.</summary>
public sealed class SetUpPanel : HudPanelView
{
    /// <summary>The frame that pops up.</summary>
    public RectTransform? Box;

    /// <summary>Shows whether the sound is off; the controller sets it and gives it no listener.</summary>
    public VTButtonToggle? SoundToggle;

    /// <summary>The volume, 0 to 1.</summary>
    public Slider? SoundSlider;

    public VTButtonScale? ReplayBtn;

    public VTButtonScale? HomeBtn;

    public VTButtonScale? HelpBtn;

    public VTButtonScale? AnswerBtn;

    /// <summary>Shows the language in its own words; a tap steps to the next of the five.</summary>
    public VTButtonScale? LanguageBtn;

    /// <summary>Shows the text size; a tap steps to the next of the three, from the largest back to normal.</summary>
    public VTButtonScale? TextSizeBtn;

    /// <summary>The caption of <see cref="TextSizeBtn"/>, which says the size chosen.</summary>
    public LangText? TextSizeTxt;

    /// <summary>Shows whether motion is reduced; a tap turns it the other way.</summary>
    public VTButtonScale? MotionBtn;

    /// <summary>The caption of <see cref="MotionBtn"/>, which says full or reduced.</summary>
    public LangText? MotionTxt;
}
