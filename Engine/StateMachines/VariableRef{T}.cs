using Engine.Content;
using Engine.Diagnostics;

namespace Engine.StateMachines;

/// <summary>
/// The variable a state action stores into. Files write the name of a variable of the own machine bare
/// (<c>"variable": "Count"</c>) or a global one as <c>{"global": "Score"}</c>.
/// </summary>
public sealed class VariableRef<T> : IContentLiteral, IMachineBound
{
    public string? Variable { get; set; }

    public string? Global { get; set; }

    /// <summary>The variable once the machine has started; none when it names nothing that exists.</summary>
    public StateVariable<T>? Target { get; private set; }

    /// <summary>The variable's value; writing before the machine starts, or to a missing variable, does nothing.</summary>
    public T Value
    {
        get => Target is { } target ? target.Value : default!;
        set
        {
            if (Target is { } target)
            {
                target.Value = value;
            }
        }
    }

    string IContentLiteral.LiteralMember => nameof(Variable);

    public static VariableRef<T> OfVariable(string name) => new() { Variable = name };

    public static VariableRef<T> OfGlobal(string name) => new() { Global = name };

    public override string ToString() => Variable ?? Global ?? "none";

    void IMachineBound.Validate(StateMachine machine, ContentValidation validation, string place)
    {
        if (Variable is null && Global is null)
        {
            validation.Problem(place, "names no variable to store into; write the name of a variable or {\"global\": name}");
            return;
        }

        VariableLookup.Validate<T>(machine, Variable, Global, validation, place);
    }

    void IMachineBound.Bind(StateMachine machine)
    {
        Target = VariableLookup.Find<T>(machine, Variable, Global);
        if (Target is null)
        {
            Log.Warning($"{machine.Describe()}: no {typeof(T).Name} variable '{Variable ?? Global}' to store into.");
        }
    }
}
