using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;

namespace Engine.StateMachines.Actions;

/// <summary>Scales the target's local scale to <see cref="To"/>.</summary>
public sealed class ScaleTweenAction : TweenAction
{
    public Parameter<Vector3> To { get; set; } = new(Vector3.One);

    protected override Tween CreateTween(SceneObject target) => target.Transform.ScaleTo(To.Value, Duration.Value);
}
