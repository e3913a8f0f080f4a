using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;
using Game.Ads;
using Game.Bootstrap;
using Game.Level;
using Game.Progress;
using Vantle;

namespace Game.Panels;

/// <summary>
/// The HUD's controller. The stage-button box is hidden while any reason holds it hidden — a stage switch
/// under way, level content holding the camera — and shows again only once every reason is lifted.
/// </summary>
public sealed class GameUICtrl : VTUICtrlTemplate<GameUI>
{
    // One bit per reason to hide the stage box (the StageVisbleBox_ masks); the box shows at zero.
    private int m_VisbleTag;

    public GameUICtrl(VTUIVo vo)
        : base(vo)
    {
    }

    protected override void created()
    {
        GameUI view = m_view!;
        m_VisbleTag = 0;
        VTEventManager bus = VTEventManager.SP;
        bus.AddEvent(RVEvent.RVUI_GameUI_UpdateStageBtn, onUpdateStageBtn, this);
        bus.AddEvent(RVEvent.RVUI_GameUI_UpdateTipBtn, onUpdateTipBtn, this);
        bus.AddEvent(RVEvent.RVUI_GameUI_VisbleStageBtnBox, onVisbleStageBtnBox, this);
        bus.AddEvent(RVEvent.RVUI_GameUI_AddChild, onAddChild, this);
        bus.AddEvent(RVEvent.GameTouchBan, onGameTouchBan, this);
        RVHelpUtils.ItemDragLayer = view.Transform;
        view.PreStageBtn?.onClick.AddListener(onClickPreStage);
        view.NextStageBtn?.onClick.AddListener(onClickNextStage);
        view.TipBtn?.onClick.AddListener(onClickTipBtn);
        view.MenuBtn?.onClick.AddListener(onClickMenuBtn);
        onUpdateTipBtn(RVEvent.RVUI_GameUI_UpdateTipBtn, []);
    }

    protected override void destoryed()
    {
        RVHelpUtils.ItemDragLayer = null;
        VTEventManager.SP.RemoveAllEvent(this);
    }

    private static void onClickMenuBtn() => VTEventManager.SP.ExecuteEvent(VTUIEvent.UIShow, [RVUIConfig.SetUpPanel]);

    // The ads strategy decides what stands between the button and the hint panel.
    private static void onClickTipBtn() => ADManager.Instance.GameUITipClickFunc([]);

    private static void SetActive(VTButtonScale? button, bool active) => button?.SceneObject.SetActive(active);

    private static void SetEnabled(VTButtonScale? button, bool enabled)
    {
        if (button is not null)
        {
            button.Enabled = enabled;
        }
    }

    private void onClickPreStage() => switchStage(-1);

    private void onClickNextStage() => switchStage(1);

    /// <summary>The box hides at the click; the transition lifts the same reason once the camera has moved.</summary>
    private void switchStage(int step)
    {
        onVisbleStageBtnBox(RVEvent.RVUI_GameUI_VisbleStageBtnBox, [false, RVHelpUtils.StageVisbleBox_Switch_Mask]);
        VTEventManager.SP.ExecuteEvent(RVEvent.ChangeStage, [step]);
    }

    /// <summary>Lights the hint button once the level's nudge, hint or answer is open; it never turns back within the view's life.</summary>
    private void onUpdateTipBtn(string tag, object?[] args)
    {
        if (m_view is not { TipBtn: { } tipBtn, TipLight: { } lit } || LevelManager.SP.CurLevelVo is not { } level)
        {
            return;
        }

        if (RVUserDataManager.SP.GetLevelData(level.ID) is { } data && (data.IsAnswer || data.IsTip || data.IsNudge)
            && tipBtn.SceneObject.GetComponent<Image>() is { } image)
        {
            image.Sprite = lit;
        }
    }

    /// <summary>[bool visible, int mask]: lifts (visible) or sets the mask's reasons; the box shows only with none left.</summary>
    private void onVisbleStageBtnBox(string tag, object?[] args)
    {
        if (args is not [bool visible, int mask])
        {
            Log.Warning($"\"{tag}\" carries [bool visible, int mask] with a StageVisbleBox_ mask of {nameof(RVHelpUtils)}; the request is ignored.");
            return;
        }

        m_VisbleTag = visible ? m_VisbleTag & ~mask : m_VisbleTag | mask;
        m_view?.StageBtnBox?.SetActive(m_VisbleTag == 0);
    }

    /// <summary>[int mode]: 0 first stage, 1 a middle one, 2 the last; anything else (a single stage) hides both.</summary>
    private void onUpdateStageBtn(string tag, object?[] args)
    {
        if (m_view is not { } view)
        {
            return;
        }

        int mode = args is [int value, ..] ? value : -1;
        SetActive(view.PreStageBtn, mode is 1 or 2);
        SetActive(view.NextStageBtn, mode is 0 or 1);
    }

    /// <summary>[bool allowed]: a touch ban stops the stage buttons but leaves them in sight; hint and menu keep working.</summary>
    private void onGameTouchBan(string tag, object?[] args)
    {
        if (m_view is not { } view || args is not [bool allowed, ..])
        {
            return;
        }

        SetEnabled(view.NextStageBtn, allowed);
        SetEnabled(view.PreStageBtn, allowed);
    }

    /// <summary>[view]: puts a level panel under the HUD, last, so it draws above the HUD's own widgets.</summary>
    private void onAddChild(string tag, object?[] args)
    {
        if (args is not [VTUIBaseView child, ..])
        {
            throw new ArgumentException($"\"{tag}\" carries the panel's {nameof(VTUIBaseView)} in args[0]; it got {(args.Length == 0 ? "nothing" : args[0]?.GetType().Name ?? "null")}.", nameof(args));
        }

        if (m_view is not { } view)
        {
            return;
        }

        SceneObject childObject = child.SceneObject;
        childObject.SetParent(view.SceneObject, keepWorldTransform: false);
        childObject.SetAsLastSibling();
    }
}
