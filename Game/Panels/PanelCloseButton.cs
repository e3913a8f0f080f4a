using Engine.Diagnostics;
using Engine.Scenes;
using Vantle;

namespace Game.Panels;

/// <summary>
/// Put beside a <see cref="VTButtonScale"/> inside a panel's template, it closes the panel through the view's
/// own <see cref="VTUIBaseView.CloseView"/>, so a panel that closes in its own way (the hint panel's word to
/// the lose panel) does so from its close button too.
/// </summary>
public sealed class PanelCloseButton : Component
{
    protected override void OnCreated()
    {
        VTUIBaseView? view = SceneObject.GetComponentInParent<VTUIBaseView>();
        if (GetComponent<VTButtonScale>() is not { } button || view is null)
        {
            Log.Warning($"'{SceneObject.Path}': a {nameof(PanelCloseButton)} needs a {nameof(VTButtonScale)} on its object and a panel view above it.");
            return;
        }

        button.onClick.AddListener(view.CloseView);
    }
}
