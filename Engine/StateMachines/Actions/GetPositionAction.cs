using System.Numerics;
using Engine.Scenes;

namespace Engine.StateMachines.Actions;

/// <summary>
/// Stores where <see cref="Target"/> (the owner when left out) stands into <see cref="Variable"/>, local unless
/// <see cref="World"/>, so that other actions can measure or compare it; with <see cref="RepeatableAction.EveryFrame"/>
/// it follows an object that moves.
/// </summary>
public sealed class GetPositionAction : RepeatableAction
{
    public Parameter<SceneObject>? Target { get; set; }

    public VariableRef<Vector3> Variable { get; set; } = new();

    public bool World { get; set; }

    protected override void Apply()
    {
        if (ResolveTarget(Target) is { } target)
        {
            Variable.Value = World ? target.Transform.Position : target.Transform.LocalPosition;
        }
    }
}
