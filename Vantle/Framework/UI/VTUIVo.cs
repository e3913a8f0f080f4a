namespace Vantle;

/// <summary>Where a panel's view comes from and where it sits among the views on the root canvas.</summary>
public sealed class VTUIVo
{
    public int UIID;

    /// <summary>The resource path of the view's object template.</summary>
    public string Url = string.Empty;

    /// <summary>A view with a higher order draws above one with a lower order.</summary>
    public int Order;

    /// <summary>The view is placed by level content and linked by <see cref="VTUILink"/> instead of loaded from <see cref="Url"/>.</summary>
    public bool IsLink;

    public static VTUIVo Create(int uiid, string url, int order, bool isLink) =>
        new() { UIID = uiid, Url = url, Order = order, IsLink = isLink };
}
