using Engine.Content;

namespace Game.Panels;

/// <summary>The components of the inventory bar, its slot and the item panel, as their templates name them.</summary>
internal static class BagContentTypes
{
    public static void Register()
    {
        ContentTypes.RegisterComponent<BagPanel>();
        ContentTypes.RegisterComponent<BagItem>();
        ContentTypes.RegisterComponent<BagItemPanel>();
        ContentTypes.RegisterComponent<HideDragPanel>();
    }
}
