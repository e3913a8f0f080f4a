/*
 * Checks a machine's content for mistakes and reports each one to the ContentValidation passed in,
 * rather than throwing at the first. Validate gathers the state names, tests the start state and
 * the transitions against that set, then hands each action to ActionMembers and to its own
 * ValidateData. Problems carry a path such as states[2].actions[0], which leads back to the faulty
 * entry.
 */
using Engine.Content;

namespace Engine.StateMachines;

public sealed partial class StateMachine
{
    /// <summary>Reports duplicate names, transitions to missing states and parameters naming missing variables.</summary>
    public void Validate(ContentValidation validation)
    {
        ArgumentNullException.ThrowIfNull(validation);
        // The set must be complete before targets are checked, since a transition may lead to a
        // state listed later. Comparison is ordinal, as in the run-time index, where the first of
        // two equal names wins.
        var stateNames = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < States.Count; i++)
        {
            if (!stateNames.Add(States[i].Name))
            {
                validation.Problem($"states[{i}].name", $"the state name '{States[i].Name}' is used twice in this machine");
            }
        }

        if (States.Count == 0)
        {
            validation.Problem("states", "the machine has no states");
        }

        if (StartState.Length > 0 && !stateNames.Contains(StartState))
        {
            validation.Problem("startState", $"there is no state '{StartState}' to start in");
        }

        // Each call keeps its own set of names, so a local and a global variable may share one.
        CheckUnique(Variables, "variables", validation);
        CheckUnique(GlobalVariables, "globalVariables", validation);
        CheckTargets(GlobalTransitions, "globalTransitions", stateNames, validation);
        for (int i = 0; i < States.Count; i++)
        {
            MachineState state = States[i];
            CheckTargets(state.Transitions, $"states[{i}].transitions", stateNames, validation);
            for (int j = 0; j < state.Actions.Count; j++)
            {
                string place = $"states[{i}].actions[{j}]";
                ActionMembers.Validate(state.Actions[j], this, validation, place);
                state.Actions[j].ValidateData(validation, place);
            }
        }
    }

    private static void CheckTargets(Dictionary<string, string> transitions, string place, HashSet<string> stateNames, ContentValidation validation)
    {
        foreach ((string eventName, string target) in transitions)
        {
            if (!stateNames.Contains(target))
            {
                validation.Problem($"{place}.{eventName}", $"the transition leads to '{target}', which is not a state of this machine");
            }
        }
    }

    private static void CheckUnique(List<StateVariable> variables, string place, ContentValidation validation)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < variables.Count; i++)
        {
            // An unnamed variable never enters the set, so two of them give two missing-name
            // problems and no duplicate.
            if (variables[i].Name.Length == 0)
            {
                validation.Problem($"{place}[{i}].name", "the variable has no name");
            }
            else if (!names.Add(variables[i].Name))
            {
                validation.Problem($"{place}[{i}].name", $"the variable name '{variables[i].Name}' is used twice");
            }
        }
    }
}
