/*
 * Leaves level 11 part-way through a timed wait, creates it again and checks that the wait carries
 * on from its elapsed time. The fact hands the private body's name to BootedGame, which runs it.
 */
using Engine.Hosting;
using Engine.StateMachines;
using Engine.StateMachines.Actions;
using Game.Level;
using Game.Tests.Bootstrap;
using Game.Tests.Level;

namespace Game.Tests.Progress;

/// <summary>A level left while a state waits comes back waiting for the time it had left, not for all of it again.</summary>
public sealed class KeptTimerTests
{
    [Fact]
    public void The_duel_left_in_its_four_second_guard_comes_back_with_the_time_it_had_left() =>
        BootedGame.Run<KeptTimerTests>(nameof(LeaveTheGuard));

    private static void LeaveTheGuard()
    {
        HeadlessHost host = BootedGame.Boot();
        LevelSceneTests.SkipGuide();
        LevelManager.SP.CreateLevel("11");
        host.RunFrames(3);
        Master(host).SwitchState("Idle");
        host.RunSeconds(1.5f);

        LevelManager.BackLevelScene();
        host.RunFrames(5);
        LevelManager.SP.CreateLevel("11");
        host.RunFrames(2);

        // Looked up again because the level has been created a second time since the first lookup.
        StateMachine master = Master(host);
        Assert.Equal("Idle", master.CurrentStateName);
        // The 1.5 s run before leaving plus the two frames since returning falls in this range; a
        // wait begun afresh would show only those two frames.
        Assert.InRange(((ITimedAction)master.CurrentState!.Actions.OfType<WaitAction>().Single()).ElapsedSeconds, 1.45, 1.6);
    }

    private static StateMachine Master(HeadlessHost host)
    {
        var machines = new List<StateMachine>();
        host.Runtime.Scenes.FindComponents(machines, includeInactive: true);
        // The search includes inactive objects, so destroyed machines are filtered out; Single
        // throws unless exactly one remains.
        return machines.Single(machine => machine.Name == "MasterFsm" && !machine.IsDestroyed);
    }
}
