using System.Numerics;
using Engine.Scenes;

namespace Engine.StateMachines.Actions;

/// <summary>Sets the local scale of <see cref="Target"/> (the owner when left out).</summary>
public sealed class SetScaleAction : StateAction
{
    public Parameter<SceneObject>? Target { get; set; }

    public Parameter<Vector3> Scale { get; set; } = new(Vector3.One);

    /// <summary>Sets it again each frame and never finishes.</summary>
    public bool EveryFrame { get; set; }

    protected override void OnEnter()
    {
        Apply();
        if (!EveryFrame)
        {
            Finish();
        }
    }

    protected override void OnFrame() => Apply();

    private void Apply()
    {
        if (ResolveTarget(Target) is { } target)
        {
            target.Transform.LocalScale = Scale.Value;
        }
    }
}
