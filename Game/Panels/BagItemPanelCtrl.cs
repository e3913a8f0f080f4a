using System.Numerics;
using Engine.Tweening;
using Game.Bootstrap;
using Vantle;

namespace Game.Panels;

/// <summary>
/// The item panel's controller: shows the item handed over as user data, its name and a line on it, with a
/// pop-up. A new item comes with its sound and enters the bar on OK; an item the player tapped in the bar
/// (a <see cref="BagItemInspection"/>) is only looked at, and OK closes the panel.
/// </summary>
public sealed class BagItemPanelCtrl : VTUICtrlTemplate<BagItemPanel>
{
    private const float PopSeconds = 0.3f;

    private bool m_inspecting;

    public BagItemPanelCtrl(VTUIVo vo)
        : base(vo)
    {
    }

    /// <summary>The item to present, when the user data is one.</summary>
    public BagItemVo? otherData => UserData as BagItemVo;

    /// <summary>Whether the panel shows an item of the bar rather than a new one.</summary>
    public bool IsInspecting => m_inspecting;

    protected override void created() => m_view?.okBtn?.Clicked.AddListener(onClickBtn);

    protected override void showed()
    {
        if (m_view is not { } view)
        {
            return;
        }

        m_inspecting = UserData is BagItemInspection;
        BagItemVo? vo = UserData is BagItemInspection inspection ? inspection.Vo : otherData;

        if (!m_inspecting)
        {
            VTAudioManager.SP.PlaySound(view.audioClip, false);
        }

        if (vo is not null)
        {
            Present(view, vo);
        }

        if (view.box is { } box)
        {
            box.LocalScale = Vector3.Zero;
            box.ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack);
        }

        UserData = null;
    }

    private static void Present(BagItemPanel view, BagItemVo vo)
    {
        string language = RVHelpUtils.SystemLanguage;
        if (view.itemImg is { } image)
        {
            image.Sprite = RVAtlasManager.SP.GetSprite(vo.IconUrl);
        }

        if (view.nameTxt is { } name)
        {
            name.Value = vo.GetName(language);
        }

        if (view.descTxt is { } desc)
        {
            desc.Value = vo.GetDesc(language);
        }
    }

    private void onClickBtn()
    {
        if (!m_inspecting)
        {
            VTEventManager.SP.ExecuteEvent(RVEvent.BagAddItem, []);
        }

        m_inspecting = false;
        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIHide, [RVUIConfig.BagItemPanel]);
    }
}
