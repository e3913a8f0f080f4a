namespace Vantle.Tests.UI;

/// <summary>A view that hangs under the HUD instead of the root canvas, asking for its place with a tag as the game's panels do.</summary>
internal sealed class HudChildView : VTUIBaseView
{
    public const string AddChildTag = "UITest_AddChild";

    public override void Show()
    {
        if (SceneObject.Parent is null)
        {
            VTEventManager.SP.ExecuteEvent(AddChildTag, [this]);
        }
        else
        {
            base.Show();
        }
    }
}
