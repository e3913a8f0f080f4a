using Engine.StateMachines;
using Game.Bootstrap;
using Vantle;

namespace Game.Level;

/// <summary>
/// Level content hides or shows the HUD's stage buttons, say while a close-up holds the camera. It sets or
/// clears only its own reason, so a stage switch under way keeps the buttons hidden.
/// </summary>
public sealed class RVCameraVisbleStageBox : StateAction
{
    public Parameter<bool> Visble { get; set; } = new(true);

    protected override void OnEnter()
    {
        Finish();
        VTEventManager.SP.ExecuteEvent(RVEvent.RVUI_GameUI_VisbleStageBtnBox, [Visble.Value, RVHelpUtils.StageVisbleBox_Camera_Mask]);
    }
}
