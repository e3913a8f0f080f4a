using System.Reflection;
using System.Text.RegularExpressions;
using Engine.StateMachines;

namespace Game.Tests.Content;

/// <summary>
/// Reads an action's source for the events it sends (through <c>Machine.SendEvent(…)</c> or an event target's
/// <c>Send(Machine, …)</c>) and names where that disagrees with what the action declares in
/// <see cref="StateAction.Names"/>: a field that sends but is not declared, a declared one that never sends, or
/// a send the scan cannot trace to a field. A local is traced through its initialiser; a parameter or loop
/// variable through the list field of its type, as "Steps[].Event".
/// </summary>
internal static partial class ActionSendScan
{
    public static IReadOnlyList<string> Faults(Type actionType, string source, ActionNames declared)
    {
        var faults = new List<string>();
        var sent = new HashSet<string>(StringComparer.Ordinal);
        var targets = new HashSet<string>(StringComparer.Ordinal);
        Dictionary<string, Type> members = Members(actionType);
        foreach (Match send in SendCall().Matches(source))
        {
            if (send.Groups["target"].Success)
            {
                targets.Add(send.Groups["target"].Value);
            }

            string argument = Argument(source, send.Index + send.Length);
            foreach (string path in Trace(argument, source, members, depth: 0))
            {
                if (path.StartsWith('?'))
                {
                    faults.Add($"{actionType.Name} sends {argument}, which the scan cannot trace to a field");
                }
                else
                {
                    sent.Add(path);
                }
            }
        }

        foreach (string path in sent.Where(p => !declared.SentEvents.Contains(p)).Order(StringComparer.Ordinal))
        {
            faults.Add($"{actionType.Name} sends the event in {path} but does not declare it");
        }

        foreach (string path in declared.SentEvents.Where(p => !sent.Contains(p)))
        {
            faults.Add($"{actionType.Name} declares that {path} sends an event, but its code never sends it");
        }

        string[] declaredTargets = declared.EventTarget is { } target ? [target] : [];
        if (!targets.SetEquals(declaredTargets))
        {
            faults.Add($"{actionType.Name} sends through [{string.Join(", ", targets)}] but declares the event target [{string.Join(", ", declaredTargets)}]");
        }

        return faults;
    }

    private static Dictionary<string, Type> Members(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite)
            .ToDictionary(p => p.Name, p => p.PropertyType, StringComparer.Ordinal);

    /// <summary>The fields an expression's value comes from; "?" and the name for one that leads to no field.</summary>
    private static IEnumerable<string> Trace(string expression, string source, Dictionary<string, Type> members, int depth)
    {
        foreach (Match name in Values(expression).SelectMany(v => Access().Matches(v)))
        {
            string first = name.Groups["name"].Value;
            string rest = name.Groups["rest"].Value;
            if (members.ContainsKey(first))
            {
                yield return first;
            }
            else if (depth < 2 && Regex.Match(source, $@"\b(?:string\??|var)\s+{first}\s*=\s*(?<value>[^;]+);") is { Success: true } local)
            {
                foreach (string path in Trace(local.Groups["value"].Value, source, members, depth + 1))
                {
                    yield return path;
                }
            }
            else if (Regex.Match(source, $@"\b(?<type>\w+)\s+{first}\s*(?:[,)]|in\b)") is { Success: true } typed
                && members.FirstOrDefault(m => ElementName(m.Value) == typed.Groups["type"].Value) is { Key: { } list } && rest.Length > 0)
            {
                yield return $"{list}[]{rest}";
            }
            else
            {
                yield return "?" + first;
            }
        }
    }

    /// <summary>The parts of an expression that can be its value: both branches of a condition, each arm of a switch; indexes dropped.</summary>
    private static IEnumerable<string> Values(string expression)
    {
        string value = Index().Replace(expression, "");
        if (value.Contains(" switch", StringComparison.Ordinal))
        {
            return SwitchArm().Matches(value).Select(m => m.Groups["value"].Value);
        }

        return Condition().Match(value) is { Success: true } condition ? [condition.Groups["then"].Value, condition.Groups["else"].Value] : [value];
    }

    private static string? ElementName(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0].Name : type.GetElementType()?.Name;

    /// <summary>The text of a call's argument from <paramref name="start"/> up to its closing bracket.</summary>
    private static string Argument(string source, int start)
    {
        int depth = 0;
        for (int i = start; i < source.Length; i++)
        {
            depth += source[i] switch { '(' or '[' => 1, ')' or ']' => -1, _ => 0 };
            if (depth < 0 || (depth == 0 && source[i] == ','))
            {
                return source[start..i].Trim();
            }
        }

        return source[start..].Trim();
    }

    [GeneratedRegex(@"\[[^\]]*\]")]
    private static partial Regex Index();

    [GeneratedRegex(@"=>\s*(?<value>[^,}]+)")]
    private static partial Regex SwitchArm();

    [GeneratedRegex(@"^[^?]*\?(?![?.])(?<then>[^:]*):(?<else>.*)$")]
    private static partial Regex Condition();

    [GeneratedRegex(@"\bMachine\.SendEvent\(|\b(?<target>\w+)\.Send\(Machine,\s*")]
    private static partial Regex SendCall();

    // A name and the member accesses after it (an index is the list itself, so "Events[i]" is "Events").
    [GeneratedRegex(@"(?<![\w.""])(?<name>[A-Za-z_]\w*)(?<rest>(?:\.\w+)*)")]
    private static partial Regex Access();
}
