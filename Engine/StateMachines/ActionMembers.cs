/*
 * Checks a state action's variable references against a machine and binds them to it, without the
 * action having to list them. Validate and Bind both walk the same list for the action's type,
 * which Inspect builds on first use and the static cache keeps, so later actions of that type only
 * have their member values read.
 */
using System.Collections.Concurrent;
using Engine.Content;
using Engine.Content.Binding;

namespace Engine.StateMachines;

/// <summary>The members of an action type that refer to machine variables, found once per type.</summary>
internal static class ActionMembers
{
    private static readonly ConcurrentDictionary<Type, (string Place, ContentMember Member)[]> s_cache = new();

    public static void Validate(StateAction action, StateMachine machine, ContentValidation validation, string place)
    {
        foreach ((string name, ContentMember member) in For(action.GetType()))
        {
            // An optional member left null does not match and is skipped.
            if (member.Get(action) is IMachineBound bound)
            {
                bound.Validate(machine, validation, $"{place}.{name}");
            }
        }
    }

    public static void Bind(StateAction action, StateMachine machine)
    {
        foreach ((string _, ContentMember member) in For(action.GetType()))
        {
            (member.Get(action) as IMachineBound)?.Bind(machine);
        }
    }

    private static (string Place, ContentMember Member)[] For(Type type) => s_cache.GetOrAdd(type, Inspect);

    private static (string Place, ContentMember Member)[] Inspect(Type type)
    {
        var found = new List<(string, ContentMember)>();
        // Two names in the dictionary may lead to one member; the set keeps it from being
        // validated and bound twice.
        var seen = new HashSet<ContentMember>();
        ContentBindings.TryGetMembers(type, out IReadOnlyDictionary<string, ContentMember> members);
        foreach (ContentMember member in members.Values)
        {
            if (typeof(IMachineBound).IsAssignableFrom(member.ValueType) && seen.Add(member))
            {
                // Lowers the first letter only, so a problem in FloatArgument is reported at
                // floatArgument.
                found.Add((char.ToLowerInvariant(member.Name[0]) + member.Name[1..], member));
            }
        }

        return [.. found];
    }
}
