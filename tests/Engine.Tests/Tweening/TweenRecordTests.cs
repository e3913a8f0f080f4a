/*
 * Checks that a running tween can be read into a record and carried on by another tween. Make,
 * Value and Set do the same job for a move, a scale and a fade, with a Vector3 as the common
 * value, so one test body covers all three kinds. The two tweens are compared after every frame
 * and not just at the end, which would hide a wrong start, delay or ease.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.Support;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>
/// A move, scale or fade read half-way, then put back on a copy of its object that stands where the first one
/// was: resumed on a tween made again like it, or made anew from the record alone, the copy goes on in step
/// with the first one, frame by frame, and ends with it.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class TweenRecordTests : IDisposable
{
    private readonly TempContent m_content = new TempContent().Scene("Empty", "");
    private readonly HeadlessHost m_host;

    public TweenRecordTests()
    {
        // Frames of 0.1 seconds put the reading points below well inside a tween or its delay.
        m_host = new HeadlessHost(m_content.Root, 0.1f);
        m_host.Boot(static () => { }, "Empty");
    }

    public void Dispose() => m_content.Dispose();

    [Theory]
    [InlineData(TweenKind.Move, false)]
    [InlineData(TweenKind.Move, true)]
    [InlineData(TweenKind.Scale, false)]
    [InlineData(TweenKind.Scale, true)]
    [InlineData(TweenKind.Fade, false)]
    [InlineData(TweenKind.Fade, true)]
    public void A_tween_put_back_from_its_record_goes_on_in_step_with_the_one_it_was_read_from(TweenKind kind, bool remade)
    {
        SceneObject first = Made("First");
        Make(kind, first).SetDelay(0.2f).SetEase(Ease.OutQuad);
        // Half a second passes, of which 0.2 is delay, so the tween is under way and its record
        // holds a start value.
        m_host.RunFrames(5);
        TweenRecord record = Playing(first).Record()!;
        Assert.NotNull(record.Start);

        SceneObject copy = Made("Copy");
        // The copy must stand at the current value before the tween is put back; the comparison
        // before the first frame shows that putting it back does not move it.
        Set(kind, copy, Value(kind, first));
        // Remake needs nothing but the record. Resume needs a tween built with the same target,
        // delay and ease.
        Tween again = remade ? Tweens.Remake(copy, record)! : Make(kind, copy).SetDelay(0.2f).SetEase(Ease.OutQuad);
        if (!remade)
        {
            again.Resume(record);
        }

        Assert.Equal(Value(kind, first), Value(kind, copy));
        // Delay and duration come to 1.2 seconds, or 12 frames. With the five before, 15 have run,
        // so both tweens are past their end.
        for (int frame = 0; frame < 10; frame++)
        {
            m_host.Step();
            Assert.Equal(Value(kind, first), Value(kind, copy));
        }

        Assert.True(again.IsComplete, "the tween put back did not end with the one it was read from");
    }

    [Fact]
    public void A_record_of_another_tween_is_refused_and_one_read_in_the_delay_leaves_the_start_to_be_read()
    {
        SceneObject box = Made("Box");
        Tween move = box.Transform.MoveLocalTo(new Vector3(4, 0, 0), 1f).SetDelay(0.5f);
        // 0.2 seconds lie inside the delay of 0.5, so the tween has not read its start yet.
        m_host.RunFrames(2);
        TweenRecord waiting = move.Record()!;
        Assert.Null(waiting.Start);

        // This tween goes to x = 5 while the record was read from one going to x = 4, so Resume
        // throws.
        Assert.Throws<InvalidOperationException>(() => box.Transform.MoveLocalTo(new Vector3(5, 0, 0), 1f).Resume(waiting));
        // A tween of a bare value belongs to no object and gives no record.
        Assert.Null(Tweens.Value(0f, 1f, 1f, static _ => { }).Record());
    }

    private static SceneObject Made(string name)
    {
        var made = new SceneObject(name);
        made.AddComponent<TintProbe>();
        made.Transform.LocalPosition = new Vector3(1, 2, 0);
        return made;
    }

    private static Tween Make(TweenKind kind, SceneObject target) => kind switch
    {
        TweenKind.Move => target.Transform.MoveLocalTo(new Vector3(5, -2, 0), 1f),
        TweenKind.Scale => target.Transform.ScaleTo(3f, 1f),
        _ => target.GetComponent<TintProbe>()!.FadeTo(0.2f, 1f),
    };

    /// <summary>
    /// A fade puts its alpha in all three components, and Set takes it back from X.
    /// </summary>
    private static Vector3 Value(TweenKind kind, SceneObject target) => kind switch
    {
        TweenKind.Move => target.Transform.LocalPosition,
        TweenKind.Scale => target.Transform.LocalScale,
        _ => new Vector3(target.GetComponent<TintProbe>()!.Color.A),
    };

    private static void Set(TweenKind kind, SceneObject target, Vector3 value)
    {
        switch (kind)
        {
            case TweenKind.Move: target.Transform.LocalPosition = value; break;
            case TweenKind.Scale: target.Transform.LocalScale = value; break;
            default: target.GetComponent<TintProbe>()!.Color = Color.White.WithAlpha(value.X); break;
        }
    }

    /// <summary>
    /// Also fails when the object has no tween playing or more than one, so the record is sure to
    /// come from the tween under test.
    /// </summary>
    private static Tween Playing(SceneObject target)
    {
        var tweens = new List<Tween>();
        Tweens.Playing(target, tweens);
        return Assert.Single(tweens);
    }
}
