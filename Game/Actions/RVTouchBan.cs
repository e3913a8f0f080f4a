using Engine.StateMachines;
using Game.Bootstrap;
using Vantle;

namespace Game.Actions;

/// <summary>
/// Level content blocks or releases touch. Globally it switches the framework's whole input, UI included;
/// locally only the scene stops hearing touches, and the HUD's stage buttons follow, while the other panels
/// keep working.
/// </summary>
public sealed class RVTouchBan : StateAction
{
    public Parameter<bool> IsGlobal { get; set; } = new(false);

    public Parameter<bool> Ban { get; set; } = new(false);

    /// <summary>Switches the main camera's 2D raycaster, and with it every tap on scene objects; a camera without one is left alone.</summary>
    internal static void SetSceneTouch(bool enabled)
    {
        if (VTDirector.SP.MainCamera?.SceneObject.GetComponent<VT2DRaycaster>() is { } raycaster)
        {
            raycaster.Enabled = enabled;
        }
    }

    protected override void OnEnter()
    {
        bool ban = Ban.Value;
        if (IsGlobal.Value)
        {
            VTDirector.SP.VTInputModule.Ban = ban;
        }
        else
        {
            SetSceneTouch(!ban);
            VTEventManager.SP.ExecuteEvent(RVEvent.GameTouchBan, [!ban]);
        }

        Finish();
    }
}
