/*
 * Switches the background of the inventory bars on or off; both public methods pass a flag to one
 * helper, which searches the scenes afresh on each call and keeps no reference to a bar.
 */
using System.Diagnostics.CodeAnalysis;
using Engine;
using Engine.Scenes;

namespace Game.Panels;

/// <summary>Lets a layout or an animation hide and show the inventory bar's background (its child "BG").</summary>
public sealed class HideDragPanel : Component
{
    private const string BackgroundName = "BG";

    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "Layouts and animations call it by name on the component.")]
    public void HideBagBG() => SetBackground(false);

    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "Layouts and animations call it by name on the component.")]
    public void ShowBagBG() => SetBackground(true);

    private static void SetBackground(bool active)
    {
        var bars = new List<BagPanel>();
        // Inactive bars are found too, so one that is hidden now later appears with the background
        // state set here.
        EngineRuntime.Current.Scenes.FindComponents(bars, includeInactive: true);
        foreach (BagPanel bar in bars)
        {
            // A bar without this child is skipped.
            bar.SceneObject.Find(BackgroundName)?.SetActive(active);
        }
    }
}
