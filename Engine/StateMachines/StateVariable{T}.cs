/*
 * Pairs a typed value, read and written without boxing, with the base class's untyped view for
 * logs, tools and kind checks.
 */
namespace Engine.StateMachines;

/// <summary>A state-machine variable holding a <typeparamref name="T"/>.</summary>
public sealed class StateVariable<T> : StateVariable
{
    public StateVariable()
    {
    }

    public StateVariable(string name, T value)
    {
        Name = name;
        Value = value;
    }

    public T Value { get; set; } = default!;

    public override Type ValueType => typeof(T);

    public override object? BoxedValue => Value;
}
