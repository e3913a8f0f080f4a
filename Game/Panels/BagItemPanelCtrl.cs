using System.Numerics;
using Engine.Tweening;
using Game.Bootstrap;
using Vantle;

namespace Game.Panels;

/// <summary>The item panel's controller: shows the item handed over as user data, with its sound and a pop-up, and accepts it on OK.</summary>
public sealed class BagItemPanelCtrl : VTUICtrlTemplate<BagItemPanel>
{
    private const float PopSeconds = 0.3f;

    public BagItemPanelCtrl(VTUIVo vo)
        : base(vo)
    {
    }

    /// <summary>The item to present, when the user data is one.</summary>
    public BagItemVo? otherData => UserData as BagItemVo;

    protected override void created() => m_view?.okBtn?.Clicked.AddListener(onClickBtn);

    protected override void showed()
    {
        if (m_view is not { } view)
        {
            return;
        }

        VTAudioManager.SP.PlaySound(view.audioClip, false);
        if (view.itemImg is { } image && otherData is { } vo)
        {
            image.Sprite = RVAtlasManager.SP.GetSprite(vo.IconUrl);
        }

        if (view.box is { } box)
        {
            box.LocalScale = Vector3.Zero;
            box.ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack);
        }

        UserData = null;
    }

    private static void onClickBtn()
    {
        VTEventManager.SP.ExecuteEvent(RVEvent.BagAddItem, []);
        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIHide, [RVUIConfig.BagItemPanel]);
    }
}
