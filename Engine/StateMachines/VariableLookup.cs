using Engine.Content;

namespace Engine.StateMachines;

/// <summary>How parameters find their variables: a name of the own machine, or a global name.</summary>
internal static class VariableLookup
{
    public static StateVariable<T>? Find<T>(StateMachine machine, string? local, string? global) =>
        local is not null ? machine.FindVariable(local) as StateVariable<T>
        : global is not null ? machine.Globals.Find(global) as StateVariable<T>
        : null;

    /// <summary>
    /// Local names must exist in the file; global names are only checked against the globals the same
    /// machine declares, since code may declare the others before the machine starts.
    /// </summary>
    public static void Validate<T>(StateMachine machine, string? local, string? global, ContentValidation validation, string place)
    {
        if (local is not null)
        {
            StateVariable? found = machine.FindVariable(local);
            if (found is null)
            {
                validation.Problem(place, $"the machine has no variable '{local}'; declare it under \"variables\"");
            }
            else if (found is not StateVariable<T>)
            {
                validation.Problem(place, $"the variable '{local}' holds {found.ValueType.Name}, not {typeof(T).Name}");
            }
        }
        else if (global is not null && machine.FindDeclaredGlobal(global) is { } declared && declared is not StateVariable<T>)
        {
            validation.Problem(place, $"the global variable '{global}' holds {declared.ValueType.Name}, not {typeof(T).Name}");
        }
    }
}
