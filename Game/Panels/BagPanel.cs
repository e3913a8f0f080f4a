using Engine.Content;
using Engine.UI;
using Vantle;

namespace Game.Panels;

/// <summary>The inventory bar's view, placed in the level's content and linked to its controller; one slot per item kind in the scroll view's content.</summary>
public sealed class BagPanel : VTUIBaseView
{
    /// <summary>One slot, carrying a <see cref="BagItem"/> and the scroll-view drag that lifts it out.</summary>
    public ObjectTemplate? BagItemTemplate;

    public ScrollView? ScrollView;
}
