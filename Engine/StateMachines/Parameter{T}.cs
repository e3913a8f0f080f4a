using Engine.Content;
using Engine.Diagnostics;

namespace Engine.StateMachines;

/// <summary>
/// A setting of a state action that is either a constant or a variable of the machine. Files write the
/// constant bare (<c>"seconds": 2</c>), a variable of the own machine as <c>{"variable": "Delay"}</c> and a
/// global variable as <c>{"global": "RVGlobalCurStage"}</c>. The variable is found once, when the machine
/// starts; <see cref="Value"/> then reads and writes it.
/// </summary>
public sealed class Parameter<T> : IContentLiteral, IMachineBound
{
    private StateVariable<T>? m_bound;

    public Parameter()
    {
    }

    public Parameter(T constant)
    {
        Constant = constant;
    }

    public T Constant { get; set; } = default!;

    /// <summary>The name of a variable of the own machine.</summary>
    public string? Variable { get; set; }

    /// <summary>The name of a global variable.</summary>
    public string? Global { get; set; }

    public bool IsVariable => Variable is not null || Global is not null;

    /// <summary>The variable's value once bound, else the constant; writing sets whichever of the two it reads.</summary>
    public T Value
    {
        get => m_bound is { } bound ? bound.Value : Constant;
        set
        {
            if (m_bound is { } bound)
            {
                bound.Value = value;
            }
            else
            {
                Constant = value;
            }
        }
    }

    string IContentLiteral.LiteralMember => nameof(Constant);

    public static Parameter<T> OfVariable(string name) => new() { Variable = name };

    public static Parameter<T> OfGlobal(string name) => new() { Global = name };

    public override string ToString() => Variable ?? Global ?? Constant?.ToString() ?? "none";

    void IMachineBound.Validate(StateMachine machine, ContentValidation validation, string place) =>
        VariableLookup.Validate<T>(machine, Variable, Global, validation, place);

    void IMachineBound.Bind(StateMachine machine)
    {
        m_bound = VariableLookup.Find<T>(machine, Variable, Global);
        if (m_bound is null && IsVariable)
        {
            Log.Warning($"{machine.Describe()}: no {typeof(T).Name} variable '{Variable ?? Global}'; the parameter keeps its constant {Constant}.");
        }
    }
}
