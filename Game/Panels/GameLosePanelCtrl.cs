using System.Collections;
using Engine.Diagnostics;
using Game.Ads;
using Game.Bootstrap;
using Game.Level;
using Vantle;

namespace Game.Panels;

/// <summary>
/// The lose panel's controller. Once the level is cleared away there is no HUD, so the hint panel opened
/// from here hangs under this panel; while a HUD still exists its adoption runs after this one and wins.
/// </summary>
public sealed class GameLosePanelCtrl : VTUICtrlTemplate<GameLosePanel>
{
    public GameLosePanelCtrl(VTUIVo vo)
        : base(vo)
    {
    }

    protected override void created()
    {
        GameLosePanel view = m_view!;
        VTEventManager bus = VTEventManager.SP;
        bus.AddEvent(RVEvent.RVUI_GameUI_AddChild, onAddChild, this);
        bus.AddEvent(RVEvent.ShowRectADS, onShowRectADS, this);
        view.HomeBtn?.onClick.AddListener(onClickHome);
        view.ResetBtn?.onClick.AddListener(onClickReset);
        view.TipBtn?.Clicked.AddListener(onClickTip);
    }

    protected override void showed()
    {
        GameLosePanel view = m_view!;
        LevelEndPanel.Showed(view.TagImg, m_userData, view.AdsBox, view.audioClip);
        m_userData = null;
        if (view.ReasonTxt is { } reason)
        {
            reason.Value = ReasonOf(LevelManager.SP.CurLevelVo);
        }
    }

    /// <summary>The level's line on why it was lost, in the player's language; empty for a level that names none, or a line missing from the table.</summary>
    public static string ReasonOf(LevelVo? level)
    {
        if (level is not { LoseReason.Length: > 0 } named)
        {
            return "";
        }

        if (UITextVoCfgMgr.SP[named.LoseReason] is { } line)
        {
            return line.GetLang(RVHelpUtils.SystemLanguage);
        }

        Log.Warning($"Level {named.ID} names the lose line \"{named.LoseReason}\", which {UITextVoCfgMgr.Path} lacks; the lose panel gives no reason.");
        return "";
    }

    protected override void destoryed()
    {
        RVADSManager.HideBanner(RVADSManager.RectAdsID);
        VTEventManager.SP.RemoveAllEvent(this);
    }

    private static void onClickTip() => ADManager.Instance.LoseClickFunc([]);

    private void onClickHome()
    {
        LevelManager.BackLevelScene();
        VTDirector.SP.StartRoutine(delayClose());
    }

    private void onClickReset()
    {
        LevelManager.SP.ResetLevel();
        VTDirector.SP.StartRoutine(delayClose());
    }

    private IEnumerator delayClose() => LevelEndPanel.DelayClose(m_uivo.UIID);

    /// <summary>The hint panel closed: the rectangle ad comes back into this panel's box.</summary>
    private void onShowRectADS(string tag, object?[] args) => LevelEndPanel.ShowRect(m_view?.AdsBox);

    /// <summary>[view]: takes a level panel under this one, keeping the panel's own layout.</summary>
    private void onAddChild(string tag, object?[] args)
    {
        if (args is not [VTUIBaseView child, ..])
        {
            throw new ArgumentException($"\"{tag}\" carries the panel's {nameof(VTUIBaseView)} in args[0]; it got {(args.Length == 0 ? "nothing" : args[0]?.GetType().Name ?? "null")}.", nameof(args));
        }

        if (m_view is { } view)
        {
            child.SceneObject.SetParent(view.SceneObject, keepWorldTransform: false);
            child.SceneObject.SetAsLastSibling();
        }
    }
}
