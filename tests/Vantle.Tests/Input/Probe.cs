/*
 * Receivers that tests attach to scene objects to see which events arrive, where and in what
 * order. InputScene.Probe replaces a probe's own list with the scene's, so the notes of several
 * objects form one sequence; Filter records nothing and only answers whether its object may be
 * hit.
 */
using Engine.Events;
using Engine.Scenes;

namespace Vantle.Tests.Input;

/// <summary>Base of the receivers tests put on objects: each writes "kind object" to the shared list.</summary>
internal abstract class Probe : Component
{
    public List<string> Heard { get; set; } = [];

    protected void Note(string kind) => Heard.Add($"{kind} {SceneObject.Name}");
}

internal sealed class ClickProbe : Probe, IClickReceiver
{
    public int LastClickCount { get; private set; }

    public void OnClick(PointerEvent e)
    {
        LastClickCount = e.ClickCount;
        Note("click");
    }
}

internal sealed class DragProbe : Probe, IDragMoveReceiver, IDragEndReceiver, IDropReceiver
{
    /// <summary>
    /// Left silent so that expected lists do not depend on how many frames a drag lasts.
    /// </summary>
    public void OnDragMove(PointerEvent e)
    {
    }

    public void OnDragEnd(PointerEvent e) => Note("end");

    public void OnDropped(PointerEvent e) => Note("drop");
}

internal sealed class SelectionProbe : Probe, ISelectedUpdateReceiver, INavigateReceiver, ISubmitReceiver
{
    public void OnSelectedUpdate(InputEvent e) => Note("update");

    public void OnNavigate(NavigationEvent e) => Note("navigate " + e.Direction);

    public void OnSubmit(InputEvent e) => Note("submit");
}

internal sealed class Filter : Component, IVTRaycastFilter
{
    public bool RaycasetValid = true;

    public bool IsRaycastValid() => RaycasetValid;
}
