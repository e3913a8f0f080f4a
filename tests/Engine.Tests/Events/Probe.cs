/*
 * Turns received events into text, so that a test can check who heard what and in which order by
 * comparing one list. Each receiver method passes its word to Note, which adds the object's name.
 */
using Engine.Events;
using Engine.Scenes;

namespace Engine.Tests.Events;

/// <summary>Base of the receivers tests put on objects: each writes "kind object" to the shared list.</summary>
internal abstract class Probe : Component
{
    /// <summary>
    /// A probe starts with a list of its own; EventFixture.Probe swaps in the shared one after
    /// adding the component.
    /// </summary>
    public List<string> Heard { get; set; } = [];

    protected void Note(string kind) => Heard.Add($"{kind} {SceneObject.Name}");
}

internal sealed class ClickProbe : Probe, IClickReceiver
{
    public void OnClick(PointerEvent e) => Note("click");
}

internal sealed class PressProbe : Probe, IPressReceiver
{
    public void OnPress(PointerEvent e) => Note("press");
}

internal sealed class HoverProbe : Probe, IHoverEnterReceiver, IHoverExitReceiver
{
    public void OnHoverEnter(PointerEvent e) => Note("enter");

    public void OnHoverExit(PointerEvent e) => Note("exit");
}

internal sealed class DragProbe : Probe, IDragStartReceiver, IDragMoveReceiver, IDragEndReceiver
{
    public void OnDragStart(PointerEvent e) => Note("start");

    public void OnDragMove(PointerEvent e) => Note("drag");

    public void OnDragEnd(PointerEvent e) => Note("end");
}
