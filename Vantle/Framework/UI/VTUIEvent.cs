namespace Vantle;

/// <summary>
/// The UI tags of the event bus. A UI id travels as a boxed int in args[0]; <see cref="UIAddCanvas"/> and
/// <see cref="UIRemoveCanvas"/> carry the view instead, and <see cref="UIUserData"/> carries [UI id, data].
/// </summary>
public static class VTUIEvent
{
    /// <summary>Loads the view without showing it.</summary>
    public const string UICreate = "VTUICreate";

    /// <summary>Shows the view, loading it first when needed.</summary>
    public const string UIShow = "VTUIShow";

    public const string UIHide = "VTUIHide";

    /// <summary>Destroys the view; the controller stays registered.</summary>
    public const string UIDestory = "VTUIDestory";

    /// <summary>Destroys the views of every registered controller; carries no arguments.</summary>
    public const string UIDestoryAll = "UIDestoryAll";

    /// <summary>Asks the root canvas to adopt and order the view in args[0].</summary>
    public const string UIAddCanvas = "VTUIAddCanvas";

    /// <summary>Tells the root canvas to forget the view in args[0].</summary>
    public const string UIRemoveCanvas = "UIRemoveCanvas";

    /// <summary>Hands args[1] to the controller of args[0]; raised just before <see cref="UIShow"/>.</summary>
    public const string UIUserData = "VTUIUserData";
}
