/*
 * Passes the framework's config and component types to ContentTypes as type arguments, one call
 * per type. The list is written by hand and nothing here searches the assembly, so a new class
 * that content should create needs a line of its own. No state is kept here.
 */
using Engine.Content;

namespace Vantle;

/// <summary>The framework's classes that content files may create.</summary>
public static class VTContentTypes
{
    /// <summary>Registers them; safe to call more than once.</summary>
    public static void Register()
    {
        // VTEngineConfig goes in through RegisterConfig and the types after it through
        // RegisterComponent; add a new type by the call that matches its kind.
        ContentTypes.RegisterConfig<VTEngineConfig>();
        ContentTypes.RegisterComponent<Loom>();
        ContentTypes.RegisterComponent<VT2DRaycaster>();
        ContentTypes.RegisterComponent<UIDragEntry>();
        ContentTypes.RegisterComponent<DragComponent>();
        ContentTypes.RegisterComponent<ScrollRectDragComponent>();
        ContentTypes.RegisterComponent<VTUIBaseView>();
        ContentTypes.RegisterComponent<VTUICanvas>();
        ContentTypes.RegisterComponent<VTCanvasMatch>();
        ContentTypes.RegisterComponent<VTLayoutSafeArea>();
        ContentTypes.RegisterComponent<VTUILink>();
        ContentTypes.RegisterComponent<VTButtonScale>();
        ContentTypes.RegisterComponent<VTButtonToggle>();
        ContentTypes.RegisterComponent<VTEventTriggerListener>();
        ContentTypes.RegisterComponent<VTImageGray>();
        ContentTypes.RegisterComponent<VTPageView>();
        ContentTypes.RegisterComponent<VTPageIndicator>();
        ContentTypes.RegisterComponent<VTAnimatorCtrl>();
        ContentTypes.RegisterComponent<VTUIFlippable>();
        ContentTypes.RegisterComponent<TextUnderLine>();
    }
}
