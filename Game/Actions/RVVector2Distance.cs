using System.Numerics;
using Engine.StateMachines;
using Engine.StateMachines.Actions;

namespace Game.Actions;

/// <summary>Stores the distance between two points in the plane of the scene; their depth is ignored.</summary>
public sealed class RVVector2Distance : RepeatableAction
{
    public Parameter<Vector3> OneVariable { get; set; } = new();

    public Parameter<Vector3> TowVariable { get; set; } = new();

    public VariableRef<float> StoreDistance { get; set; } = new();

    protected override void Apply()
    {
        Vector3 one = OneVariable.Value;
        Vector3 two = TowVariable.Value;
        StoreDistance.Value = Vector2.Distance(new Vector2(one.X, one.Y), new Vector2(two.X, two.Y));
    }
}
