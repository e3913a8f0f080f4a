namespace Engine.StateMachines.Actions;

/// <summary>Stores <see cref="Value"/> into <see cref="Variable"/> on entering, and each frame with <see cref="EveryFrame"/>.</summary>
public sealed class SetVariableAction<T> : StateAction
{
    public VariableRef<T> Variable { get; set; } = new();

    public Parameter<T> Value { get; set; } = new();

    /// <summary>Keeps storing each frame and never finishes.</summary>
    public bool EveryFrame { get; set; }

    protected override void OnEnter()
    {
        Variable.Value = Value.Value;
        if (!EveryFrame)
        {
            Finish();
        }
    }

    protected override void OnFrame() => Variable.Value = Value.Value;
}
