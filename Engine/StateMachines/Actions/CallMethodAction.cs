/*
 * Calls a component's method by name when the state is entered, and keeps the call as a delegate
 * so that later entries skip the search. OnEnter reuses that delegate while its component is alive
 * and still on the resolved target; otherwise it searches the target's components in order.
 * Argument fixes the signature to look for, and Call reads the argument's current value each time.
 * Exceptions thrown by the called method are logged, with the exception of running out of memory
 * in a delegate call.
 */
using System.Reflection;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.StateMachines.Actions;

/// <summary>
/// Calls a public method of a component of <see cref="Target"/> (the owner when left out) by name on entering,
/// with at most one argument, and finishes. <see cref="Component"/> names the component's type (its class or
/// registered name); left out, the first component that has such a method is called.
/// </summary>
public sealed class CallMethodAction : StateAction
{
    /// <summary>
    /// Set together with m_bound, and only for void methods.
    /// </summary>
    private Component? m_boundComponent;
    private Delegate? m_bound;

    public Parameter<SceneObject>? Target { get; set; }

    public string Component { get; set; } = "";

    public string Method { get; set; } = "";

    public Parameter<int>? IntArgument { get; set; }

    public Parameter<float>? FloatArgument { get; set; }

    public Parameter<bool>? BoolArgument { get; set; }

    public Parameter<string>? StringArgument { get; set; }

    protected override void OnEnter()
    {
        // Finishing first covers every way out below, including a missing target and a method that
        // throws.
        Finish();
        if (ResolveTarget(Target) is not { } target)
        {
            return;
        }

        // A state entered again and again calls the same method: the bound call makes no garbage.
        if (m_boundComponent is { IsDestroyed: false } bound && ReferenceEquals(bound.SceneObject, target) && m_bound is not null)
        {
            Call(bound, m_bound);
            return;
        }

        (Type? argumentType, object? argument) = Argument();
        // The argument type picks the overload: with IntArgument set, Hit(int) is looked up rather
        // than Hit().
        Type[] signature = argumentType is null ? Type.EmptyTypes : [argumentType];
        foreach (Component component in target.Components)
        {
            if (!Matches(component))
            {
                continue;
            }

            MethodInfo? method = component.GetType().GetMethod(Method, BindingFlags.Instance | BindingFlags.Public, signature);
            if (method is null)
            {
                // A component without the method doesn't end the search; a later one may have it.
                continue;
            }

            if (method.ReturnType == typeof(void))
            {
                m_boundComponent = component;
                // The delegate type must be one of those Call switches on, which are the types
                // Argument can return.
                m_bound = method.CreateDelegate(argumentType is null ? typeof(Action) : typeof(Action<>).MakeGenericType(argumentType), component);
                Call(component, m_bound);
                return;
            }

            // A method that returns a value doesn't fit an Action, so it is invoked by reflection
            // on each entry and its result is dropped.
            try
            {
                method.Invoke(component, argumentType is null ? null : [argument]);
            }
            catch (TargetInvocationException exception)
            {
                // Invoke wraps what the method threw; the inner exception is the one worth
                // logging.
                Report(component, exception.InnerException ?? exception);
            }

            return;
        }

        Log.Warning($"{Machine.Describe()}: no component{(Component.Length > 0 ? $" {Component}" : "")} of '{target.Name}' has a public method {Method}({argumentType?.Name}).");
    }

    private void Call(Component component, Delegate call)
    {
        try
        {
            switch (call)
            {
                case Action plain: plain(); break;
                // The delegate's type came from this same property being set, hence the
                // null-forgiving read.
                case Action<int> withInt: withInt(IntArgument!.Value); break;
                case Action<float> withFloat: withFloat(FloatArgument!.Value); break;
                case Action<bool> withBool: withBool(BoolArgument!.Value); break;
                case Action<string> withString: withString(StringArgument!.Value); break;
            }
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Report(component, exception);
        }
    }

    private void Report(Component component, Exception exception) =>
        Log.Error($"{Machine.Describe()}: {component.GetType().Name}.{Method} on '{component.SceneObject.Name}' threw: {exception}");

    protected override void OnValidate(ContentValidation validation, string place)
    {
        if (Method.Length == 0)
        {
            validation.Problem($"{place}.method", "names no method to call");
        }

        // With intArgument and boolArgument both set this gives 2, which is reported; Argument
        // would use only the int.
        int arguments = (IntArgument is null ? 0 : 1) + (FloatArgument is null ? 0 : 1) + (BoolArgument is null ? 0 : 1) + (StringArgument is null ? 0 : 1);
        if (arguments > 1)
        {
            validation.Problem(place, "a method is called with at most one argument; keep one of intArgument, floatArgument, boolArgument and stringArgument");
        }
    }

    /// <summary>
    /// The first one set wins, in the order int, float, bool, string; a null type means a call
    /// without arguments.
    /// </summary>
    private (Type? Type, object? Value) Argument() =>
        IntArgument is { } i ? (typeof(int), i.Value)
        : FloatArgument is { } f ? (typeof(float), f.Value)
        : BoolArgument is { } b ? (typeof(bool), b.Value)
        : StringArgument is { } s ? (typeof(string), s.Value)
        : (null, null);

    private bool Matches(Component component)
    {
        if (Component.Length == 0)
        {
            return true;
        }

        Type type = component.GetType();
        // The class name must match exactly, without namespace, while a registered name also
        // accepts derived types.
        return type.Name == Component || (ContentTypes.TryGet(Component, out ContentType registered) && registered.Type.IsAssignableFrom(type));
    }
}
