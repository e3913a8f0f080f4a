using Game.Progress;
using Vantle;

namespace Game.Panels;

/// <summary>
/// The how-to-play panel's controller. The player's guide flag is set here, when the guide is really on
/// screen, so a guide that could not be shown is offered again in the next level.
/// </summary>
public sealed class GuidePanelCtrl : VTUICtrlTemplate<GuidePanel>
{
    public GuidePanelCtrl(VTUIVo vo)
        : base(vo)
    {
    }

    protected override void showed() => RVUserDataManager.SP.IsGuide = true;
}
