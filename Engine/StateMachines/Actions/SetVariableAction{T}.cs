namespace Engine.StateMachines.Actions;

/// <summary>Stores <see cref="Value"/> into <see cref="Variable"/> on entering, and each frame with <see cref="RepeatableAction.EveryFrame"/>.</summary>
public sealed class SetVariableAction<T> : RepeatableAction
{
    public VariableRef<T> Variable { get; set; } = new();

    public Parameter<T> Value { get; set; } = new();

    protected override void Apply() => Variable.Value = Value.Value;
}
