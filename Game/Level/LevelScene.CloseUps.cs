using System.Numerics;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Events;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Bootstrap;
using Vantle;

namespace Game.Level;

/// <summary>
/// A level's close-ups: one at a time is shown over the stage it was opened from, with a back button on the HUD
/// and the stage arrows hidden, so the arrows never lead out of it. "OpenCloseUp" shows one, "CloseCloseUp", the
/// back button and the back key put it away; a stage switch puts it away first.
/// </summary>
public sealed partial class LevelScene
{
    /// <summary>The back button's template, hung under the HUD's safe area while a close-up is shown.</summary>
    public const string CloseUpBackTemplate = "CloseUpBack";

    private CloseUp? m_CloseUp;
    private CloseUp? m_OpenAtCloseUp;
    private SceneObject? m_CloseUpBack;
    private Func<bool>? m_BackKey;
    private readonly PointerEvent m_BackProbe = new();
    private readonly List<PointerHit> m_BackHits = [];

    /// <summary>The close-up shown now; none while the room is.</summary>
    public CloseUp? ShownCloseUp => m_CloseUp;

    /// <summary>Opens the level with <paramref name="closeUp"/> shown, as it was kept; only before the level has started.</summary>
    public void OpenAtCloseUp(CloseUp closeUp)
    {
        if (m_Transition is null)
        {
            m_OpenAtCloseUp = closeUp;
        }
    }

    private void startCloseUps()
    {
        VTEventManager.SP.AddEvent(RVEvent.OpenCloseUp, onOpenCloseUp, this);
        VTEventManager.SP.AddEvent(RVEvent.CloseCloseUp, onCloseCloseUp, this);
        m_BackKey = takeBackKey;
        VTDirector.SP.TakeBackKey(m_BackKey);
        if (m_OpenAtCloseUp is { IsDestroyed: false } kept)
        {
            showCloseUp(kept);
        }
    }

    private void endCloseUps()
    {
        if (m_BackKey is { } backKey)
        {
            VTDirector.SP.ReleaseBackKey(backKey);
        }
    }

    private void onOpenCloseUp(string tag, object?[] args)
    {
        if (args is [CloseUp { IsDestroyed: false } closeUp, ..])
        {
            showCloseUp(closeUp);
        }
        else
        {
            Log.Warning($"\"{tag}\" carries [{nameof(CloseUp)} closeUp] of this level; the request is ignored.");
        }
    }

    private void onCloseCloseUp(string tag, object?[] args) => hideCloseUp();

    /// <summary>
    /// While a close-up is shown the back key does what a tap on Back would, and the exit prompt does not come. A
    /// panel open over the close-up covers Back, so the key is left to the exit prompt as it is without a close-up.
    /// </summary>
    private bool takeBackKey()
    {
        if (m_CloseUp is null || backButtonCovered())
        {
            return false;
        }

        // Through the bus, so whoever keeps the level hears the close-up go as when the back button is tapped.
        VTEventManager.SP.ExecuteEvent(RVEvent.CloseCloseUp, []);
        return true;
    }

    private void showCloseUp(CloseUp closeUp)
    {
        if (ReferenceEquals(m_CloseUp, closeUp))
        {
            return;
        }

        hideCloseUp();
        m_CloseUp = closeUp;
        Vector3 view = VTDirector.SP.MainCamera is { IsDestroyed: false } camera ? camera.Transform.Position : Vector3.Zero;
        closeUp.Show(new Vector2(view.X, view.Y));
        VTEventManager.SP.ExecuteEvent(RVEvent.RVUI_GameUI_VisbleStageBtnBox, [false, RVHelpUtils.StageVisbleBox_CloseUp_Mask]);
        showBackButton(true);
        SceneFade.LiftStage();
    }

    private void hideCloseUp()
    {
        if (m_CloseUp is not { } closeUp)
        {
            return;
        }

        m_CloseUp = null;
        closeUp.Hide();
        VTEventManager.SP.ExecuteEvent(RVEvent.RVUI_GameUI_VisbleStageBtnBox, [true, RVHelpUtils.StageVisbleBox_CloseUp_Mask]);
        showBackButton(false);
        SceneFade.LiftStage();
    }

    /// <summary>The button is made under the HUD the first time a close-up opens, below any panel the HUD shows over the room.</summary>
    private void showBackButton(bool shown)
    {
        if (shown && m_CloseUpBack is null or { IsDestroyed: true })
        {
            SceneObject? safeArea = RVHelpUtils.ItemDragLayer?.SceneObject.Find("SafeArea");
            if (safeArea is null || SceneObject.Scene!.Runtime.Content.Load<ObjectTemplate>(CloseUpBackTemplate) is not { } template)
            {
                Log.Warning($"A close-up opened without the HUD or the template \"{CloseUpBackTemplate}\"; only the back key puts it away.");
                return;
            }

            m_CloseUpBack = template.Instantiate(safeArea);
            m_CloseUpBack.GetComponent<VTButtonScale>()?.onClick.AddListener(onClickBack);
        }

        if (m_CloseUpBack is { IsDestroyed: false } back)
        {
            back.SetActive(shown);
        }
    }

    private bool backButtonCovered()
    {
        if (m_CloseUpBack is not { IsDestroyed: false, ActiveInHierarchy: true } back || back.Transform is not RectTransform rect
            || SceneObject.Scene!.Runtime.EventSystem is not { } events)
        {
            return false;
        }

        Camera? camera = rect.Canvas is { RenderMode: CanvasRenderMode.ScreenSpaceCamera } canvas ? canvas.RenderCamera : null;
        if (!rect.LocalToScreen(rect.Rect.Center, camera, out Vector2 point))
        {
            return false;
        }

        m_BackProbe.Position = point;
        events.RaycastAll(m_BackProbe, m_BackHits);
        return m_BackHits.Count > 0 && m_BackHits[0].Target is { } front && !front.IsDescendantOf(back);
    }

    private static void onClickBack() => VTEventManager.SP.ExecuteEvent(RVEvent.CloseCloseUp, []);
}
