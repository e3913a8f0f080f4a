/*
 * Checks that RVItemDragTriggerAnimate reacts to the first trigger touched and the last one left,
 * with overlaps in between staying quiet. The trigger callbacks are called directly, with no
 * physics involved, and the result is read as the animation player's current state.
 */
using Engine.Animation;
using Engine.Physics;
using Engine.Scenes;
using Game.Actions;
using Game.Bootstrap;
using Game.Tests.Bootstrap;

namespace Game.Tests.Actions;

public sealed class DragTriggerTests
{
    [Fact]
    public void Overlapping_triggers_play_the_enter_animation_at_the_first_and_the_exit_one_after_the_last() =>
        BootedGame.Run<DragTriggerTests>(nameof(PassOverTriggers));

    private static void PassOverTriggers()
    {
        BootedGame.Boot();
        var entry = new SceneObject("DragItem");
        AnimationPlayer player = entry.AddComponent<AnimationPlayer>();
        player.Animations = new AnimationSet
        {
            Layers = [new AnimationLayer { Name = "Base", States = [State("Idle"), State("Lift"), State("Drop")] }],
        };
        RVItemDragTriggerAnimate trigger = entry.AddComponent<RVItemDragTriggerAnimate>();
        trigger.EnterAnimateName = "Lift";
        trigger.ExitAnimateName = "Drop";
        trigger.SetBagItemVo(new BagItemVo { Triggers = ["Door", "Drawer"] });
        // Matching goes by the name of the collider's scene object: Door and Drawer are in the
        // item's Triggers, Wall is not.
        Collider2D door = Collider("Door"), drawer = Collider("Drawer"), wall = Collider("Wall");

        // An object that is none of the item's triggers plays nothing, not even at its end.
        trigger.OnTriggerBegin(wall);
        trigger.OnTriggerEnd(wall);
        Assert.Null(player.CurrentStateName());

        trigger.OnTriggerBegin(door);
        Assert.Equal("Lift", player.CurrentStateName());

        // Markers between the steps show which of them played anything.
        player.Play("Idle");
        // The overlaps go 1, 2, 1, 0 over these calls. Idle must survive the middle two, and Drop
        // plays when the count reaches 0.
        trigger.OnTriggerBegin(drawer);
        trigger.OnTriggerEnd(door);
        Assert.Equal("Idle", player.CurrentStateName());
        trigger.OnTriggerEnd(drawer);
        Assert.Equal("Drop", player.CurrentStateName());

        // An end without its begin does not count below zero.
        player.Play("Idle");
        // If this stray end took the count to -1, the begin below would raise it to 0 instead of 1
        // and Lift would not play.
        trigger.OnTriggerEnd(door);
        trigger.OnTriggerBegin(door);
        Assert.Equal("Lift", player.CurrentStateName());
    }

    private static AnimationState State(string name) => new() { Name = name, Length = 1f };

    private static BoxCollider2D Collider(string name) => new SceneObject(name).AddComponent<BoxCollider2D>();
}
