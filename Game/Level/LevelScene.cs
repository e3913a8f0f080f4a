using System.Collections;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;
using Engine.UI;
using Game.Ads;
using Game.Bootstrap;
using Game.Panels;
using Game.Progress;
using Vantle;

namespace Game.Level;

/// <summary>
/// The root component of every level scene: it opens the HUD when the level is created, sets up the stage
/// transition once every object of the level exists, switches stages on "ChangeStage", shows and puts away its
/// close-ups (<see cref="CloseUp"/>), and stills the level one frame after "GameOver", leaving only its pictures.
/// The HUD goes when this component does.
/// </summary>
public sealed partial class LevelScene : Component
{
    [ContentField]
    private readonly int m_TotalStage = 1;

    // Stages count from 1; after the start this is the stage shown.
    [ContentField]
    private int m_CurStage = 1;

    private RVStageTransitionBase? m_Transition;

    public int TotalStage => m_TotalStage;

    public int CurStage => m_CurStage;

    /// <summary>
    /// Opens the level at <paramref name="stage"/> instead of its first, as when the level restarts where the
    /// developer was after a content reload; only before the level has started.
    /// </summary>
    public void OpenAtStage(int stage)
    {
        if (m_Transition is null)
        {
            m_CurStage = stage;
        }
    }

    protected override void OnCreated()
    {
        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIShow, [RVUIConfig.GameUI]);
        VTEventManager.SP.AddEvent(RVEvent.GameOver, onGameOver, this);
        Welcome.addAchievementLayout();

        // Before any machine of the level starts, so a story that opens at the start finds the guide up and
        // waits for it. The guide panel sets the flag itself once it is on screen, so a guide that failed to
        // show comes again. A level put back as it was kept has been played before: the guide was seen then.
        if (!RVUserDataManager.SP.IsGuide && !RVKeptLevels.SP.IsRestored)
        {
            VTEventManager.SP.ExecuteEvent(VTUIEvent.UIShow, [RVUIConfig.GuidePanel]);
        }
    }

    protected override void OnStarted()
    {
        // A level of one stage has nowhere to go: stage requests are not even heard.
        if (m_TotalStage >= 2)
        {
            VTEventManager.SP.AddEvent(RVEvent.ChangeStage, onChangeStage, this);
        }

        m_Transition = GetComponent<RVStageTransitionBase>() ?? SceneObject.AddComponent<RVStageTransitionDefault>();
        m_Transition.Init(m_CurStage, m_TotalStage);
        m_CurStage = m_Transition.CurStage;
        startCloseUps();

        RVADSManager.ShowBanner(RVADSManager.BannerAdsID);
        TapRipple.Create();
    }

    protected override void OnDestroyed()
    {
        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIDestory, [RVUIConfig.GameUI]);
        VTEventManager.SP.RemoveAllEvent(this);
        endCloseUps();
    }

    /// <summary>[int step] moves relative to the current stage; [anything, int stage] jumps to that stage.</summary>
    private void onChangeStage(string tag, object?[] args)
    {
        int target;
        if (args is [_, int stage])
        {
            target = stage;
        }
        else if (args is [int step, ..])
        {
            target = m_CurStage + step;
        }
        else
        {
            Log.Warning($"\"{tag}\" carries [int step] or [any, int stage]; the request is ignored.");
            return;
        }

        // A close-up belongs to the stage it was opened from: leaving that stage puts it away first.
        hideCloseUp();
        if (m_Transition is { } transition)
        {
            m_CurStage = transition.Transform(target);
        }
    }

    private void onGameOver(string tag, object?[] args) => StartRoutine(clearLevel());

    /// <summary>
    /// Waits a frame so the win or lose panel is up, then takes the level away but for its room's pictures:
    /// the room stays, still, behind the panel's dim until the next scene replaces it, while the level's own
    /// canvases (the bag, a fight's bars) go with everything that acts.
    /// </summary>
    private IEnumerator clearLevel()
    {
        yield return Wait.NextFrame;
        IReadOnlyList<SceneObject> roots = SceneObject.Scene!.Runtime.Scenes.ActiveScene.RootObjects;
        var components = new List<Component>();
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            SceneObject root = roots[i];
            if (root.Tag == VTDirector.MainCameraTag)
            {
                continue;
            }

            components.Clear();
            root.GetComponentsInChildren(components, includeInactive: true);
            if (components.Exists(static component => component is Canvas))
            {
                root.Destroy();
                continue;
            }

            foreach (Component component in components)
            {
                if (component is not SpriteRenderer)
                {
                    component.Destroy();
                }
            }
        }
    }
}
