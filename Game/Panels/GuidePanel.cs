using Vantle;

namespace Game.Panels;

/// <summary>The how-to-play panel; its close button closes it through <see cref="VTUIBaseView.CloseView"/>.</summary>
public sealed class GuidePanel : VTUIBaseView
{
}
