using Engine.Audio;
using Engine.UI;
using Vantle;

namespace Game.Panels;

/// <summary>The panel over a won level: the next level, a retry, the way home to level select, and the rectangle ad's box.</summary>
public sealed class GameWinPanel : VTUIBaseView
{
    public VTButtonScale? HomeBtn;

    public VTButtonScale? NextBtn;

    public VTButtonScale? ResetBtn;

    /// <summary>Where the rectangle ad is placed.</summary>
    public RectTransform? AdsBox;

    /// <summary>The picture level content hands over with the win.</summary>
    public Image? TagImg;

    /// <summary>Played when the panel shows.</summary>
    public AudioClip? audioClip;
}
