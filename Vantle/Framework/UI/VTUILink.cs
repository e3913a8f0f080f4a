using Engine.Diagnostics;
using Engine.Scenes;

namespace Vantle;

/// <summary>
/// Placed by level content on the root of a view that lives in the scene: when created, it hands its object
/// to the controller registered under <see cref="UIID"/>, which takes the view as it is placed.
/// </summary>
public sealed class VTUILink : Component
{
    public int UIID;

    protected override void OnCreated()
    {
        if (VTUIMananger.SP.GetUICtrl(UIID) is not { } ctrl)
        {
            Log.Warning($"'{SceneObject.Path}' links to UI {UIID}, which has no registered controller; the view stays unlinked.");
            return;
        }

        ctrl.Link(SceneObject);
    }
}
