using Engine.Audio;
using Engine.UI;
using Vantle;

namespace Game.Panels;

/// <summary>The panel over a lost level: a retry, the way home to level select, a hint, and the rectangle ad's box.</summary>
public sealed class GameLosePanel : VTUIBaseView
{
    public VTButtonScale? HomeBtn;

    public VTButtonScale? ResetBtn;

    /// <summary>Opens the hint panel through the ads strategy; the lose panel stays.</summary>
    public Button? TipBtn;

    /// <summary>Where the rectangle ad is placed.</summary>
    public RectTransform? AdsBox;

    /// <summary>The picture level content hands over with the loss.</summary>
    public Image? TagImg;

    /// <summary>Why the level was lost, in words, from the line the level's record names.</summary>
    public Text? ReasonTxt;

    /// <summary>Played when the panel shows.</summary>
    public AudioClip? audioClip;
}
