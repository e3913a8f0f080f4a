/*
 * Delivers a clip event to each live component of an object that has an instance method of the
 * event's name, taking no parameters or one string. Invoke gets both overloads from a shared
 * cache, which Find fills by reflection, and picks one by whether the event carries an argument. A
 * method that throws is logged, and the remaining components are still called.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>Calls a clip event's method on the components of an object; the methods are found once per type and name.</summary>
internal static class ClipEventInvoker
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// A type without such a method is cached too, as a pair of nulls, so its lookup is not
    /// repeated.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), (MethodInfo? Plain, MethodInfo? WithText)> s_methods = new();

    public static void Invoke(SceneObject target, ClipEvent clipEvent)
    {
        bool called = false;
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (component.IsDestroyed)
            {
                continue;
            }

            (MethodInfo? plain, MethodInfo? withText) = s_methods.GetOrAdd((component.GetType(), clipEvent.Method), static key => Find(key.Item1, key.Item2));
            // An argument prefers the text overload and is dropped if only the plain one exists;
            // without an argument the plain overload wins, and a lone text overload receives null.
            MethodInfo? method = clipEvent.Argument is not null ? withText ?? plain : plain ?? withText;
            if (method is null)
            {
                continue;
            }

            // Set before the call, so a method that throws is not also reported as missing.
            called = true;
            try
            {
                method.Invoke(component, method.GetParameters().Length == 0 ? null : [clipEvent.Argument]);
            }
            catch (TargetInvocationException exception)
            {
                Log.Error($"The clip event {clipEvent.Method} on '{target.Path}' threw in {component.GetType().Name}: {exception.InnerException}");
            }
        }

        if (!called)
        {
            Log.Warning($"The clip event {clipEvent.Method} at {clipEvent.Time}s finds no component of '{target.Path}' with such a method.");
        }
    }

    private static (MethodInfo?, MethodInfo?) Find(Type type, string name) =>
        (type.GetMethod(name, Instance, Type.EmptyTypes), type.GetMethod(name, Instance, [typeof(string)]));
}
