using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.StateMachines;
using Game.Bootstrap;
using Vantle;

namespace Game.Level;

/// <summary>
/// How a level moves between its stages, screens laid side by side at the configured interval. The level
/// scene calls <see cref="Init"/> once at its start and <see cref="Transform"/> for every switch; subclasses
/// decide in <see cref="transformLogic"/> whether the camera jumps at once or later.
/// </summary>
public abstract class RVStageTransitionBase : Component
{
    /// <summary>The global int variable that level content reads the current stage from.</summary>
    public const string GlobalCurStageName = "RVGlobalCurStage";

    protected Camera? m_Camera;

    protected float m_Interval;

    // Zero until Init, so the first stage set always stores and mirrors the starting stage.
    protected int m_CurStage;

    protected int m_TotalStage;

    protected StateVariable<int>? m_GlobalCurStage;

    public int CurStage => m_CurStage;

    /// <summary>Takes the camera and interval, shows <paramref name="stage"/> (clamped to the level) at once and tells the HUD.</summary>
    public void Init(int stage, int totalStage)
    {
        m_TotalStage = totalStage;
        m_Camera = VTDirector.SP.MainCamera;
        m_Interval = (RVConfig.SP ?? new RVConfig()).RVStageTransitionInterval;
        m_GlobalCurStage = StateMachineGlobals.Current.Find<int>(GlobalCurStageName);
        setCurStage(stage);
        init();
        updateCamera();
        updateGUIStageBtn();
    }

    /// <summary>
    /// Switches to <paramref name="stage"/>, clamped to the level, and returns the stage now current. A target
    /// equal to the current stage does nothing; one that only clamps back to it still runs the transition, so
    /// the HUD is told again. It hides the component's transform; reach that through the scene object.
    /// </summary>
    public new int Transform(int stage)
    {
        if (stage != m_CurStage)
        {
            setCurStage(stage);
            if (transformLogic())
            {
                updateGUIStageBtn();
            }
        }

        return m_CurStage;
    }

    protected virtual void init()
    {
    }

    /// <summary>Starts the switch to <see cref="m_CurStage"/>; true when it is complete and the HUD may be told at once.</summary>
    protected abstract bool transformLogic();

    /// <summary>Puts the camera on the current stage and lifts the switch's reason for hiding the HUD's stage buttons.</summary>
    protected void updateCamera()
    {
        if (m_Camera is { IsDestroyed: false } camera)
        {
            Vector3 position = camera.Transform.Position;
            camera.Transform.Position = new Vector3(m_Interval * (m_CurStage - 1), position.Y, position.Z);
        }

        VTEventManager.SP.ExecuteEvent(RVEvent.RVUI_GameUI_VisbleStageBtnBox, [true, RVHelpUtils.StageVisbleBox_Switch_Mask]);
    }

    /// <summary>Tells the HUD which stage buttons fit: -1 a single stage, 0 the first, 1 a middle one, 2 the last.</summary>
    protected void updateGUIStageBtn()
    {
        int mode = m_TotalStage < 2 ? -1 : m_CurStage < 2 ? 0 : m_CurStage < m_TotalStage ? 1 : 2;
        VTEventManager.SP.ExecuteEvent(RVEvent.RVUI_GameUI_UpdateStageBtn, [mode]);
    }

    private void setCurStage(int stage)
    {
        if (stage == m_CurStage)
        {
            return;
        }

        m_CurStage = Math.Clamp(stage, 1, Math.Max(1, m_TotalStage));
        if (m_GlobalCurStage is { } global)
        {
            global.Value = m_CurStage;
        }
    }
}
