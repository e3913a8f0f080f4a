namespace Engine.Events;

/// <summary>The kinds of event a component can receive, one per receiver interface.</summary>
public enum EventKind
{
    Press,
    Release,
    Click,
    HoverEnter,
    HoverExit,
    DragArm,
    DragStart,
    DragMove,
    DragEnd,
    Drop,
    Scroll,
    Select,
    SelectedUpdate,
    Navigate,
    Submit,
    Cancel,
}
