using Engine.Content;
using Engine.Content.Binding;
using Engine.Scenes;
using Engine.StateMachines;

namespace Game.Desktop.Editor;

/// <summary>
/// The kinds a scene file can name in "type": the components an object may have and the actions a state may
/// run, each registered under its class name. They are found among the classes the content binding knows and
/// kept only when the content types give that class for that name, so the lists hold exactly what a file can make.
/// </summary>
public static class ContentKinds
{
    private static readonly Lazy<(string[] Components, string[] Actions)> s_kinds = new(Discover);

    public static IReadOnlyList<string> Components => s_kinds.Value.Components;

    public static IReadOnlyList<string> Actions => s_kinds.Value.Actions;

    /// <summary>The names of <paramref name="kinds"/> holding <paramref name="search"/>, ignoring case; all of them for an empty search.</summary>
    public static IReadOnlyList<string> Find(IReadOnlyList<string> kinds, string search)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        return [.. kinds.Where(k => k.Contains(search, StringComparison.OrdinalIgnoreCase))];
    }

    private static (string[], string[]) Discover()
    {
        var components = new SortedSet<string>(StringComparer.Ordinal);
        var actions = new SortedSet<string>(StringComparer.Ordinal);
        foreach (Type type in ContentBindings.BoundTypes.Where(t => t is { IsClass: true, IsAbstract: false }))
        {
            if (!ContentTypes.TryGet(type.Name, out ContentType registered) || registered.Type != type)
            {
                continue;
            }

            if (typeof(StateAction).IsAssignableFrom(type))
            {
                actions.Add(type.Name);
            }
            else if (typeof(Component).IsAssignableFrom(type))
            {
                components.Add(type.Name);
            }
        }

        return ([.. components], [.. actions]);
    }
}
