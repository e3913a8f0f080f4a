/*
 * Checks the small motion components, fills, moves, flights, floating, fades and spawning, against
 * values worked out from their settings. Most tests name a scenario for ActionStage.Run; it places
 * its objects from JSON, steps once so that they start, sets off the motion and reads the result
 * after a number of frames, at 60 to a second. The curve sampler's test needs no host and runs
 * directly. Where chance plays a part, the scenario sets the shared random source before the
 * component draws from it.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Content;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.StateMachines;
using Engine.UI;
using Game.Bootstrap;
using Game.Mechanics;
using Game.Tests.Actions;

namespace Game.Tests.Mechanics;

public sealed class MotionTests
{
    /// <summary>
    /// The fill starts at 0.8 and the offset is added to it: -1.6 would end below zero, -0.8 ends
    /// on zero and -0.4 stops at 0.4. The state Idle stands for a drain that never reports, and the
    /// scenario turns it into the state it then expects.
    /// </summary>
    [Theory]
    [InlineData(-1.6f, "S_ToTarget", 0f, 0.0f)]
    [InlineData(-0.8f, "S_ToTarget", 0f, 0.0f)]
    [InlineData(-0.4f, "Idle", 0.3999f, 0.4001f)]
    public void A_draining_fill_tells_its_machine_when_it_reaches_zero_and_otherwise_ends_on_its_target(float offset, string state, float low, float high) =>
        ActionStage.Run<MotionTests>(nameof(DrainFill), offset, state, low, high);

    [Fact]
    public void A_fill_to_full_ends_exactly_at_one_and_a_move_started_again_starts_from_where_the_object_is() =>
        ActionStage.Run<MotionTests>(nameof(FillAndMove));

    [Fact]
    public void A_curve_flight_turns_along_its_seeded_curve_reports_its_end_and_jumps_back() =>
        ActionStage.Run<MotionTests>(nameof(CurveFlight));

    [Fact]
    public void Floating_rocking_and_falling_step_by_a_fixed_phase_each_frame_from_their_first_frame() =>
        ActionStage.Run<MotionTests>(nameof(FloatRockFall));

    [Fact]
    public void Hiding_at_start_the_sprite_fade_the_colour_change_and_the_pooled_spawn() =>
        ActionStage.Run<MotionTests>(nameof(HideFadeColourSpawn));

    [Fact]
    public void The_curve_sampler_adds_its_samples_in_32_bit_steps_then_the_target_and_MathfAbs_is_symmetric()
    {
        var target = new Vector3(4, 2, 5);
        List<Vector3> ten = Utils.GetBersaier2(10, Vector3.Zero, target, new Vector3(2, 4, 1));
        // Ten steps of 0.1 give ten samples, and the target is added last. The samples stay at Z 0
        // whatever the ends hold, so only that last point carries the target's Z of 5.
        Assert.Equal(11, ten.Count);
        Assert.Equal(target, ten[^1]);
        Assert.All(ten.Take(10), point => Assert.Equal(0f, point.Z));
        // Sample 5 lies at the middle of the curve: half of the control point (2, 4) plus a
        // quarter of the target (4, 2) gives (2, 2.5).
        Assert.Equal(new Vector3(2, 2.5f, 0), ten[5], new Vector3Tolerance(1e-5f));
        // Adding 1/40 forty times in 32-bit floats does not pass 1, so one more sample fits in: 41
        // and the target make 42. Counting steps with an integer would change this.
        Assert.Equal(42, Utils.GetBersaier2(40, Vector3.Zero, target, Vector3.One).Count);
        Assert.Equal((2, 2, 2.0, 2.0, 1.5f, 1.5f), (Utils.MathfAbs(3, 5), Utils.MathfAbs(5, 3), Utils.MathfAbs(3.0, 5.0), Utils.MathfAbs(5.0, 3.0), Utils.MathfAbs(1f, 2.5f), Utils.MathfAbs(2.5f, 1f)));
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// The type serves twice, as the component under test and as the one whose StartRun the Drain
    /// state calls, so sending DRAIN starts the run. No transition leads to S_ToTarget; only the
    /// component can bring the machine there. The numbers are written in the invariant culture, as
    /// a decimal comma would break the JSON.
    /// </summary>
    private static SceneObject PlaceGauge(HeadlessHost host, float fill, float offset, string type) =>
        ActionStage.Place(host, "Gauge", $$"""
            { "name": "Gauge", "rect": {},
              "components": [
                { "type": "Canvas" },
                { "type": "Image", "imageType": "Filled", "fillAmount": {{fill.ToString(CultureInfo.InvariantCulture)}} },
                { "type": "{{type}}", "time": 2, "offsetValue": {{offset.ToString(CultureInfo.InvariantCulture)}} },
                { "type": "StateMachine", "name": "GaugeFsm", "states": [
                    { "name": "Idle", "transitions": { "DRAIN": "Drain" } },
                    { "name": "Drain", "actions": [ { "type": "CallMethodAction", "component": "{{type}}", "method": "StartRun" } ] },
                    { "name": "S_ToTarget" } ] } ] }
            """);

    private static void DrainFill()
    {
        string[] row = ActionStage.Case();
        (float offset, string state, float low, float high) = (Number(row[0]), row[1], Number(row[2]), Number(row[3]));
        HeadlessHost host = ActionStage.Open();
        SceneObject gauge = PlaceGauge(host, 0.8f, offset, "LerpCount");
        host.Step();
        StateMachine machine = gauge.GetComponent<StateMachine>()!;
        machine.SendEvent("DRAIN");
        Image image = gauge.GetComponent<Image>()!;
        float last = 0.8f;
        host.RunFrames(10);
        Assert.True(image.FillAmount < last);
        // With the first 10 this makes 150 frames or 2.5 seconds, past the 2 second run, so the
        // fill has ended one way or the other.
        host.RunFrames(140);

        // DRAIN has already taken the machine out of Idle, so a run that reports nothing leaves it
        // in Drain.
        string expected = state == "Idle" ? "Drain" : state;
        Assert.Equal(expected, machine.CurrentStateName);
        Assert.False(gauge.GetComponent<LerpCount>()!.IsRunning);
        Assert.InRange(image.FillAmount, low, high);
    }

    private static void FillAndMove()
    {
        HeadlessHost host = ActionStage.Open();
        SceneObject gauge = PlaceGauge(host, 0.3f, 0f, "LerpToTargetValue");
        host.Step();
        gauge.GetComponent<StateMachine>()!.SendEvent("DRAIN");
        host.RunFrames(60);
        Image image = gauge.GetComponent<Image>()!;
        // Half of the 2 seconds covers half of the way from 0.3 to 1, which is 0.65.
        Assert.InRange(image.FillAmount, 0.6f, 0.7f);
        host.RunFrames(65);
        // 125 frames go just past the end. The comparison has no tolerance, so the last step must
        // set 1 itself and not a sum close to it.
        Assert.Equal(1f, image.FillAmount);

        SceneObject box = ActionStage.Place(host, "Box", """
            { "name": "Box", "position": [0, 0, 0], "components": [ { "type": "MoveToTargetPos", "time": 1, "targetPos": [4, 0, 0] } ] }
            """);
        host.Step();
        var move = box.GetComponent<MoveToTargetPos>()!;
        move.StartRun();
        host.RunFrames(30);
        Assert.Equal(2f, box.Transform.LocalPosition.X, 1);
        // The first move is only half done; starting again gives it a whole new second from the
        // present place.
        move.StartRun();
        host.RunFrames(30);

        // Half of the second run covers half of the way left from 2, not from 0.
        Assert.Equal(3f, box.Transform.LocalPosition.X, 1);
    }

    private static void CurveFlight()
    {
        HeadlessHost host = ActionStage.Open();
        StateMachineGlobals.Current.Random = new MachineRandom(6);
        SceneObject root = ActionStage.Place(host, "Flight", """
            { "name": "Flight", "children": [
              { "id": 2, "name": "Control", "position": [1, 3, 0] },
              { "id": 3, "name": "Target", "position": [2, 0, 0] },
              { "name": "Bird", "position": [-2, 0, 0], "rotation": 15,
                "components": [
                  { "type": "MoveToTargetByCurve", "speed": 6, "controlTrans": { "ref": 2 }, "mTargetTrans": { "ref": 3 } },
                  { "type": "StateMachine", "name": "BirdFsm", "states": [ { "name": "Wait" }, { "name": "S_End" } ] } ] } ] }
            """);
        host.Step();
        SceneObject bird = ActionStage.Child(root, "Bird");
        var flight = bird.GetComponent<MoveToTargetByCurve>()!;
        flight.StartFunc();
        // A copy, so that the comparison at the end sets the second flight against the first and
        // not a list against itself.
        Vector3[] first = [.. flight.Points];
        // The same count as the sampler gives for 40 steps. The last point lies around the target
        // at (2, 0), moved by the jitter, hence the ranges.
        Assert.Equal(42, first.Length);
        Assert.InRange(first[^1].X, 1.5f, 2.5f);
        Assert.InRange(first[^1].Y, -0.1f, 0.1f);

        host.RunFrames(10);
        Assert.True(flight.IsRunning);
        Assert.NotEqual(15f, bird.Transform.LocalRotation);
        Assert.True(bird.Transform.LocalRotation is > 0f and < 90f, "rising towards the control point, the bird faces up and to the right");
        host.RunFrames(200);
        Assert.False(flight.IsRunning);
        Assert.Equal("S_End", ActionStage.StateOf(root, "Bird"));
        // After the report the bird is back at its first place and angle. The second flight below
        // needs this too: from another start the same seed would give other points.
        Assert.Equal((new Vector3(-2, 0, 0), 15f), (bird.Transform.LocalPosition, bird.Transform.LocalRotation));

        // The same seed draws the same jitter, so a walkthrough sees the same flight.
        StateMachineGlobals.Current.Random = new MachineRandom(6);
        flight.StartFunc();
        Assert.Equal(first, flight.Points);
    }

    private static void FloatRockFall()
    {
        HeadlessHost host = ActionStage.Open();
        SceneObject root = ActionStage.Place(host, "Life", """
            { "name": "Life", "children": [
              { "name": "Balloon", "position": [1, 2, 0], "components": [ { "type": "ObjectFloat_XY", "posX": "Top", "mRangeX": 0.5, "mPerRadianX": 0.1, "mRangeY": 0.2 } ] },
              { "name": "Late", "position": [0, 0, 0], "components": [ { "type": "ObjectFloat", "mRange": 1, "mDelayTime": 0.5 } ] },
              { "name": "Sign", "rotation": 10, "components": [ { "type": "UtilRotate", "mFactor": 20, "mOffset": 0.5 } ] },
              { "name": "Leaf", "position": [0, 10, 0], "components": [ { "type": "LeafFloatDown", "mStartPos": [0, 10], "mEndPos": [0, 7], "mRange": 30 } ] } ] }
            """);
        host.Step();
        SceneObject balloon = ActionStage.Child(root, "Balloon");
        // Top starts the X phase at a quarter turn, and one frame adds 0.1 to it. With the range
        // of 0.5 around the placed 1, X is about 1.4975. Y starts at phase 0 and has gone one step
        // of 0.03.
        Assert.Equal(1f + (MathF.Sin(1.5707964f + 0.1f) * 0.5f), balloon.Transform.LocalPosition.X, 5);
        Assert.Equal(2f + (MathF.Sin(0.03f) * 0.2f), balloon.Transform.LocalPosition.Y, 5);
        // The swing is added to the placed angle: 10 plus 20 times the sine of 0.5 is about 19.6
        // degrees.
        Assert.Equal(10f + (MathF.Sin(0.5f) * 20f), ActionStage.Child(root, "Sign").Transform.LocalRotation, 4);

        // One unit a frame: 10 → 9 → 8 → 7 lands within 0.1 of the bottom and goes back to the top.
        SceneObject leaf = ActionStage.Child(root, "Leaf");
        Assert.Equal(9f, leaf.Transform.LocalPosition.Y);
        host.RunFrames(2);
        Assert.Equal(10f, leaf.Transform.LocalPosition.Y);

        SceneObject late = ActionStage.Child(root, "Late");
        // The delay of 0.5 seconds is 30 frames. 28 have run after this line, so the object is
        // still at rest; ten more take it past the delay.
        host.RunFrames(25);
        Assert.Equal(0f, late.Transform.LocalPosition.Y);
        host.RunFrames(10);
        Assert.True(late.GetComponent<ObjectFloat>()!.IsFloating);
        Assert.NotEqual(0f, late.Transform.LocalPosition.Y);

        var rock = ActionStage.Child(root, "Sign").GetComponent<UtilRotate>()!;
        // Stopping holds the sign at the angle it has reached and does not turn it back to 10.
        rock.StopRun();
        float held = rock.Transform.LocalRotation;
        host.RunFrames(3);
        Assert.Equal(held, rock.Transform.LocalRotation);
    }

    private static void HideFadeColourSpawn()
    {
        HeadlessHost host = ActionStage.Open();
        ActionStage.AddFile(host, "Materials/FixtureGlow", """{ "shader": "Sprites/Default", "colors": { "_EmisColor": [0, 0, 0, 1] } }""");
        ActionStage.AddFile(host, "Fixtures/Spark", """{ "objects": [ { "name": "Spark", "components": [ { "type": "SpriteRenderer", "sprite": "Atlas/Showcase#star" } ] } ] }""");
        SceneObject root = ActionStage.Place(host, "Props", """
            { "name": "Props", "children": [
              { "name": "Ghost", "components": [ { "type": "HideObjectScript" } ] },
              { "name": "Tree", "components": [ { "type": "HideYGAlpha" }, { "type": "AnimationPlayer" }, { "type": "SpriteRenderer", "sprite": "Atlas/Showcase#crate" } ],
                "children": [ { "name": "Fruit", "components": [ { "type": "SpriteRenderer", "sprite": "Atlas/Showcase#star" } ] } ] },
              { "name": "Lamp", "components": [
                  { "type": "SpriteRenderer", "sprite": "Atlas/Showcase#lamp", "material": "Materials/FixtureGlow" },
                  { "type": "LerpMaterialColor", "time": 1, "targetColor": [1, 0.5, 0, 1] } ] } ] }
            """);
        host.Step();
        Assert.False(ActionStage.Child(root, "Ghost").ActiveSelf);

        SceneObject tree = ActionStage.Child(root, "Tree");
        // The animation player is switched off within the call, before the fade has run a frame.
        tree.GetComponent<HideYGAlpha>()!.HideSprite();
        Assert.False(tree.GetComponent<AnimationPlayer>()!.Enabled);
        host.RunFrames(30);
        // The fade reaches the child's sprite as well as the tree's own and is about half done
        // after 30 frames; at 65 both must be exactly 0.
        Assert.InRange(ActionStage.Child(tree, "Fruit").GetComponent<SpriteRenderer>()!.Color.A, 0.3f, 0.7f);
        host.RunFrames(35);
        Assert.Equal((0f, 0f), (tree.GetComponent<SpriteRenderer>()!.Color.A, ActionStage.Child(tree, "Fruit").GetComponent<SpriteRenderer>()!.Color.A));

        SceneObject lamp = ActionStage.Child(root, "Lamp");
        lamp.GetComponent<LerpMaterialColor>()!.StartRun();
        host.RunFrames(30);
        Material own = lamp.GetComponent<SpriteRenderer>()!.Material!;
        // Red goes from 0 to 1 in a second, so it is 0.5 halfway. The loaded material must stay
        // black, which shows that the lamp changes a copy of its own.
        Assert.Equal(0.5f, own.GetColor("_EmisColor").R, 1);
        Assert.Equal(Color.Black, host.Runtime.Content.Load<Material>("Materials/FixtureGlow")!.GetColor("_EmisColor"));

        ObjectTemplate spark = host.Runtime.Content.Load<ObjectTemplate>("Fixtures/Spark")!;
        int calls = 0;
        // The callback has run once by the time Spawn returns, and the object bears the template's
        // plain name.
        SceneObject placed = RandomSpawn.Spawn(root.Transform, spark, new Vector3(1, 2, 0), new Vector3(0.7f), () => calls++);
        Assert.Equal(("Spark", root, new Vector3(1, 2, 0), new Vector3(0.7f), 1), (placed.Name, placed.Parent, placed.Transform.LocalPosition, placed.Transform.LocalScale, calls));
        // An object given back to the pool is the one the next spawn of the same template returns.
        // That spawn also shows that the parent and the callback may be null.
        PoolManager.Instance.RecoverItemForPool(placed);
        Assert.Same(placed, RandomSpawn.Spawn(null, spark, Vector3.Zero, Vector3.One, null));
    }

    /// <summary>
    /// Compares points by distance, for curve samples that carry rounding errors. Points that count
    /// as equal must share a hash code, and nearby values cannot be hashed alike in general, so the
    /// hash is the same for all.
    /// </summary>
    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        public int GetHashCode(Vector3 obj) => 0;
    }
}
