using System.Numerics;
using Engine.Scenes;

namespace Engine.StateMachines.Actions;

/// <summary>Puts <see cref="Target"/> (the owner when left out) at <see cref="Position"/>, local unless <see cref="World"/>.</summary>
public sealed class SetPositionAction : RepeatableAction
{
    public Parameter<SceneObject>? Target { get; set; }

    public Parameter<Vector3> Position { get; set; } = new();

    public bool World { get; set; }

    protected override void Apply()
    {
        if (ResolveTarget(Target) is not { } target)
        {
            return;
        }

        if (World)
        {
            target.Transform.Position = Position.Value;
        }
        else
        {
            target.Transform.LocalPosition = Position.Value;
        }
    }
}
