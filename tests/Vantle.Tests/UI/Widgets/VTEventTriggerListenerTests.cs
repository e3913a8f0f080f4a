/*
 * Tests the listener that passes an object's pointer events on to delegates. One body checks which
 * events arrive on a single widget, the other which of two overlapping objects receives a tap.
 * Both attach listeners through Get and collect what they hear in a list.
 */
using Engine.Input;
using Engine.Scenes;
using Tests.Shared;
using Vantle.Tests.Input;

namespace Vantle.Tests.UI.Widgets;

public sealed class VTEventTriggerListenerTests
{
    [Fact]
    public void The_listener_forwards_primary_pointer_events_with_its_object_and_get_adds_at_most_one() =>
        Isolated.Run<VTEventTriggerListenerTests>(nameof(Forwards));

    [Fact]
    public void A_listener_with_raycasts_off_lets_taps_through_to_the_object_behind() =>
        Isolated.Run<VTEventTriggerListenerTests>(nameof(PassesThrough));

    private static void Forwards()
    {
        using var scene = new WidgetScene(touch: false);
        SceneObject widget = scene.Image.SceneObject;
        VTEventTriggerListener listener = VTEventTriggerListener.Get(widget);
        // A second Get must return the existing listener; a duplicate would report each event
        // twice.
        Assert.Same(listener, VTEventTriggerListener.Get(widget));
        Assert.Single(widget.Components, c => c is VTEventTriggerListener);

        var heard = new List<string>();
        // Builds a handler that records the event kind with the name of the object passed in,
        // which proves that the listener hands over its own object.
        VTEventTriggerListener.VoidDelegate1 note(string kind) => (go, e) => heard.Add($"{kind} {go.Name}");
        listener.OnDown += note("down");
        listener.OnUp += note("up");
        listener.OnClick += note("click");
        VTEventTriggerListener.VoidDelegate1 enter = note("enter");
        listener.OnEnter += enter;
        // Removed again before any input, so no enter entry may appear in the list below.
        listener.OnEnter -= enter;

        scene.Click(MouseButton.Right);
        Assert.Empty(heard);
        scene.Click(MouseButton.Left);
        Assert.Equal(["down Widget", "up Widget", "click Widget"], heard);
    }

    private static void PassesThrough()
    {
        using var scene = new InputScene();
        SceneObject back = InputScene.Sprite("Back", 0, 0);
        // Both objects share a position; the higher sorting order puts this one in front, where it
        // takes the first tap.
        SceneObject front = InputScene.Sprite("Front", 0, 0, sortingOrder: 5);
        var heard = new List<string>();
        VTEventTriggerListener.Get(back).OnClick += (go, e) => heard.Add(go.Name);
        VTEventTriggerListener frontListener = VTEventTriggerListener.Get(front);
        frontListener.OnClick += (go, e) => heard.Add(go.Name);

        scene.Tap(InputScene.Screen(0, 0));
        // With raycasts off the front object stays in place but no longer catches the tap, so the
        // same point now reaches the one behind.
        frontListener.RaycasetValid = false;
        scene.Tap(InputScene.Screen(0, 0));

        Assert.Equal(["Front", "Back"], heard);
    }
}
