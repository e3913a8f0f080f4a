using System.Numerics;
using Engine.Scenes;

namespace Engine.StateMachines.Actions;

/// <summary>Sets the local scale of <see cref="Target"/> (the owner when left out).</summary>
public sealed class SetScaleAction : RepeatableAction
{
    public Parameter<SceneObject>? Target { get; set; }

    public Parameter<Vector3> Scale { get; set; } = new(Vector3.One);

    protected override void Apply()
    {
        if (ResolveTarget(Target) is { } target)
        {
            target.Transform.LocalScale = Scale.Value;
        }
    }
}
