using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;

namespace Engine.StateMachines.Actions;

/// <summary>Moves the target to <see cref="To"/>, local unless <see cref="World"/>, on all axes or on <see cref="Axis"/> only.</summary>
public sealed class MoveTweenAction : TweenAction
{
    public Parameter<Vector3> To { get; set; } = new();

    public bool World { get; set; }

    public TweenAxis Axis { get; set; } = TweenAxis.All;

    protected override Tween CreateTween(SceneObject target) => target.Transform.Move(To.Value, Duration.Value, World, Axis);
}
