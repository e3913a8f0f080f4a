using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.StateMachines;
using Engine.StateMachines.Actions;
using Game.Desktop.Scripting;
using Game.Level;
using Game.Progress;
using Game.Tests.Bootstrap;
using Game.Tests.Level;
using Vantle;

namespace Game.Tests.Progress;

/// <summary>
/// A level left by Home while something of it was on its way, and entered again: the random source goes on
/// with the draws it would have made, a coin half-way along its roll ends it in the time it had left, a guard's
/// wait counts on from where it was, and the strikes a level makes in play are made again, not kept.
/// </summary>
[Collection(FrameAllocationCounting.Name)]
public sealed class KeptMotionTests
{
    [Theory]
    [InlineData(nameof(RandomSource))]
    [InlineData(nameof(TweenMidway))]
    [InlineData(nameof(TimerLeft))]
    [InlineData(nameof(SpawnedInPlay))]
    public void A_level_left_while_something_was_on_its_way_comes_back_with_it_where_it_was(string body) =>
        BootedGame.Run<KeptMotionTests>(body);

    [Fact]
    public void A_level_running_on_by_itself_is_kept_each_second_and_a_still_one_is_not_written() =>
        BootedGame.Run<KeptMotionTests>(nameof(WrittenWhileItRuns));

    /// <summary>
    /// The guard's four-second wait is all that runs in Level 11 then: it is kept at least once a second while it
    /// counts. Level 6's scenery, going on after a spark was caught, is no reason to write. Level 2 at rest, its
    /// coin lying, writes nothing and allocates nothing frame after frame.
    /// </summary>
    private static void WrittenWhileItRuns()
    {
        (HeadlessHost host, PlayerDriver driver) = Enter("11");
        Machine(host, "MasterFsm").SwitchState("Idle");
        using (LogCapture capture = Log.Capture())
        {
            driver.Seconds(3.5f);
            double[] kept = KeptAt(capture);
            Assert.True(kept.Length >= 3, $"kept at [{string.Join(", ", kept)}] s while the guard waited 3.5 s");
            Assert.All(kept.Zip(kept.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 1.0 + (1.5 / 60)));
        }

        // Level 6 once played: its storm and its gust leaf go on by themselves, but nothing of them is kept, so
        // they are no reason to write it again.
        LeaveAndComeBack(host, "6");
        driver.WaitFor("Sky/Strikes/Strike/Bolt", 600);
        driver.Frames(10);
        driver.Tap("Sky/Strikes/Strike/Bolt");
        driver.Seconds(2f);
        using (LogCapture capture = Log.Capture())
        {
            driver.Seconds(4f);
            Assert.Empty(KeptAt(capture));
        }

        LeaveAndComeBack(host, "2");
        driver.Tap("Plant");
        driver.Until(() => Coin(host).CurrentStateName == "Lying", 120, "the shaken plant's coin never came to lie");
        driver.Seconds(2f);
        using (LogCapture capture = Log.Capture())
        {
            long allocated = 0;
            for (int pass = 0; pass < 2; pass++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                driver.Frames(90);
                allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            }

            Assert.Empty(KeptAt(capture));
            Assert.Equal(0, allocated);
        }
    }

    /// <summary>Level 2 draws nothing by itself, so what it draws after coming back follows the draws made before leaving.</summary>
    private static void RandomSource()
    {
        (HeadlessHost host, PlayerDriver driver) = Enter("2");
        driver.Tap("Plant");
        driver.Seconds(1f);
        MachineRandom random = StateMachineGlobals.Current.Random;
        random.NextDouble();
        random.Next(0, 10);
        var copy = new MachineRandom(random.State);
        double[] expected = [copy.NextDouble(), copy.NextDouble(), copy.NextDouble()];

        LeaveAndComeBack(host, "2");

        MachineRandom restored = StateMachineGlobals.Current.Random;
        Assert.Equal(expected, (double[])[restored.NextDouble(), restored.NextDouble(), restored.NextDouble()]);
    }

    /// <summary>The pot's coin rolls for half a second once the plant is shaken; left a quarter in, it rolls on from there.</summary>
    private static void TweenMidway()
    {
        (HeadlessHost host, PlayerDriver driver) = Enter("2");
        driver.Tap("Plant");
        driver.Until(() => Coin(host).CurrentStateName == "Rolling", 120, "the shaken plant never let its coin roll");
        driver.Seconds(0.25f);
        Vector3 midway = Coin(host).Transform.LocalPosition;
        Assert.NotEqual(new Vector3(-0.9f, -3.1f, 0f), midway);

        LeaveAndComeBack(host, "2");

        StateMachine coin = Coin(host);
        Assert.Equal("Rolling", coin.CurrentStateName);
        Assert.True(Vector3.Distance(midway, coin.Transform.LocalPosition) < 0.1f, $"the coin came back at {coin.Transform.LocalPosition}, not about {midway}");
        driver.Seconds(0.3f);
        Assert.Equal("Lying", coin.CurrentStateName);
        Assert.True(Vector3.Distance(new Vector3(-0.9f, -3.1f, 0f), coin.Transform.LocalPosition) < 1e-4f, $"the coin ended at {coin.Transform.LocalPosition}");
    }

    /// <summary>The duel of Level 11 waits four seconds in its guard; left one and a half in, it waits the rest.</summary>
    private static void TimerLeft()
    {
        (HeadlessHost host, PlayerDriver driver) = Enter("11");
        Machine(host, "MasterFsm").SwitchState("Idle");
        driver.Seconds(1.5f);

        LeaveAndComeBack(host, "11");

        StateMachine master = Machine(host, "MasterFsm");
        Assert.Equal("Idle", master.CurrentStateName);
        Assert.InRange(((ITimedAction)master.CurrentState!.Actions.OfType<WaitAction>().Single()).ElapsedSeconds, 1.45, 1.6);
    }

    /// <summary>
    /// The storm of Level 6 strikes at random places from a pool: strikes are effects the level makes again, so
    /// the keep names none of them, and the level put back strikes anew. The storm alone is scenery and keeps
    /// nothing: a spark caught from a strike is the play that makes the level worth keeping.
    /// </summary>
    private static void SpawnedInPlay()
    {
        (HeadlessHost host, PlayerDriver driver) = Enter("6");
        driver.WaitFor("Sky/Strikes/Strike/Bolt", 600);
        driver.Frames(10);
        driver.Tap("Sky/Strikes/Strike/Bolt");
        driver.Frames(30);
        driver.Until(() => Strikes(driver) > 0, 600, "the storm never struck");

        LeaveAndComeBack(host, "6");

        Assert.True(RVKeptLevels.SP.IsRestored, "the storm's level was not put back");
        KeptLevel kept = VTJsonMapper.FromJson<KeptLevel>(VTSaveData.SP.ReadData(RVKeptLevels.FileName("6")));
        Assert.DoesNotContain(kept.Objects, kept => kept.Key.Contains("Strikes/", StringComparison.Ordinal));
        driver.Until(() => Strikes(driver) > 0, 600, "the storm put back never struck again");
    }

    /// <summary>The play times of the keeps written while <paramref name="capture"/> listened.</summary>
    private static double[] KeptAt(LogCapture capture) =>
    [
        .. capture.Lines.Select(static line => Regex.Match(line.Message, @"^Keeping level \d+ at (\d+\.\d+) s of play"))
            .Where(static match => match.Success).Select(static match => double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)),
    ];

    private static (HeadlessHost Host, PlayerDriver Driver) Enter(string level)
    {
        HeadlessHost host = BootedGame.Boot();
        host.Runtime.Input.TouchSupported = true;
        LevelSceneTests.SkipGuide();
        LevelManager.SP.CreateLevel(level);

        host.RunFrames(3);
        return (host, new PlayerDriver(host));
    }

    /// <summary>Home, as the settings' button leaves a level, and in again; the frames after let the putting back finish.</summary>
    private static void LeaveAndComeBack(HeadlessHost host, string level)
    {
        LevelManager.BackLevelScene();
        host.RunFrames(5);
        LevelManager.SP.CreateLevel(level);
        host.RunFrames(3);
    }

    private static StateMachine Coin(HeadlessHost host) =>
        host.Runtime.Scenes.ActiveScene.RootObjects.Single(root => root.Name == "Stage1").Find("PotCoin")!.GetComponent<StateMachine>()!;

    private static int Strikes(PlayerDriver driver) =>
        driver.Find("Strikes")?.Children.Count(strike => strike.ActiveSelf) ?? 0;

    private static StateMachine Machine(HeadlessHost host, string name)
    {
        var machines = new List<StateMachine>();
        host.Runtime.Scenes.FindComponents(machines, includeInactive: true);
        return machines.Single(machine => machine.Name == name && !machine.IsDestroyed);
    }
}
