using System.Numerics;
using Engine.Tweening;

namespace Engine.StateMachines.Actions;

/// <summary>
/// One step of a <see cref="TweenSequenceAction"/>, written as {"kind": "MoveLocal", "to": [2, 1], "duration": 0.5}.
/// A step follows the steps before it, starts with the one before it when <see cref="Join"/> is set, or
/// starts at <see cref="At"/> seconds when that is zero or more.
/// </summary>
public sealed class TweenStep
{
    public TweenStepKind Kind { get; set; }

    public Vector3 To { get; set; }

    public float Alpha { get; set; }

    public float Duration { get; set; }

    public float Delay { get; set; }

    public Ease Ease { get; set; } = Ease.Linear;

    public bool Join { get; set; }

    public float At { get; set; } = -1f;

    /// <summary>The event of an <see cref="TweenStepKind.Event"/> step.</summary>
    public string? Event { get; set; }

    /// <summary>A child path below the sequence's target that this step moves, scales or fades.</summary>
    public string? Path { get; set; }
}
