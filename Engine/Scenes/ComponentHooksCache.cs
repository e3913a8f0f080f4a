/*
 * Reflects over a component type to see which polled hooks it overrides, and keeps one answer per
 * type. Component.Attach stores that answer in Hooks, which ComponentRegistry reads to fill its
 * frame lists and filter broadcasts.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine.Scenes;

/// <summary>
/// Finds once per type which hooks it overrides, so the frame loop only visits components that do
/// something in a phase.
/// </summary>
internal static class ComponentHooksCache
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> s_cache = new();

    /// <summary>
    /// Only these hooks can appear in a result, so Has is false for others, such as Started, even
    /// when overridden. Each name must match its method on Component.
    /// </summary>
    private static readonly (ComponentHook Hook, string Method)[] s_polled =
    [
        (ComponentHook.Frame, "OnFrame"),
        (ComponentHook.LateFrame, "OnLateFrame"),
        (ComponentHook.ApplicationPause, "OnApplicationPause"),
        (ComponentHook.ApplicationFocus, "OnApplicationFocus"),
        (ComponentHook.ApplicationQuit, "OnApplicationQuit"),
    ];

    private const DynamicallyAccessedMemberTypes Methods = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    public static ComponentHooks For([DynamicallyAccessedMembers(Methods)] Type type)
    {
        if (!s_cache.TryGetValue(type, out ComponentHooks hooks))
        {
            hooks = s_cache.GetOrAdd(type, Inspect(type));
        }

        return hooks;
    }

    private static ComponentHooks Inspect([DynamicallyAccessedMembers(Methods)] Type type)
    {
        ComponentHook hooks = ComponentHook.None;
        foreach ((ComponentHook hook, string method) in s_polled)
        {
            MethodInfo? info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            // An override, even one inherited from a middle class, is declared below Component,
            // where its base definition sits. A method that hides the hook with new is its own
            // base definition, so it doesn't count.
            if (info is not null && info.GetBaseDefinition().DeclaringType != info.DeclaringType)
            {
                hooks |= hook;
            }
        }

        return new ComponentHooks(hooks);
    }
}
