/*
 * Lets a state machine call into a component that it knows only by name. On entering, the argument
 * is read first, because its kind helps choose the method; then the call bound on an earlier entry
 * is reused, or the target's components are searched in order and the first match is bound and
 * called. Finding no method logs a warning and a throwing method logs an error, so neither stops
 * the machine.
 */
using Engine.Content;
using Engine.Content.Binding;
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
    /// Set together with m_bound by a successful search; the pair is reused only while this
    /// component is alive and still on the resolved target.
    /// </summary>
    private Component? m_boundComponent;
    private ContentMethod? m_bound;

    public Parameter<SceneObject>? Target { get; set; }

    public string Component { get; set; } = "";

    public string Method { get; set; } = "";

    public Parameter<int>? IntArgument { get; set; }

    public Parameter<float>? FloatArgument { get; set; }

    public Parameter<bool>? BoolArgument { get; set; }

    public Parameter<string>? StringArgument { get; set; }

    protected override void OnEnter()
    {
        // Finishes before anything else, so the action is done even when there is no target, no
        // method is found or the call throws, and whatever the called method does to this machine
        // meets a finished action.
        Finish();
        if (ResolveTarget(Target) is not { } target)
        {
            return;
        }

        // Read on each entry, so a reused call still passes the present value.
        MethodArgument argument = Argument();

        // A state entered again and again calls the same method: the bound call makes no garbage.
        if (m_boundComponent is { IsDestroyed: false } bound && ReferenceEquals(bound.SceneObject, target) && m_bound is not null)
        {
            Call(bound, m_bound, argument);
            return;
        }

        foreach (Component component in target.Components)
        {
            // A component that matches by name but lacks a public method taking this kind of
            // argument is passed over, and the search goes on to the next.
            if (Matches(component) && ContentBindings.FindMethod(component.GetType(), Method, argument.Kind, publicOnly: true) is { } method)
            {
                m_boundComponent = component;
                m_bound = method;
                Call(component, method, argument);
                return;
            }
        }

        Log.Warning($"{Machine.Describe()}: no component{(Component.Length > 0 ? $" {Component}" : "")} of '{target.Name}' has a public method {Method}({ArgumentTypeName(argument.Kind)}).");
    }

    private void Call(Component component, ContentMethod method, in MethodArgument argument)
    {
        try
        {
            // What the method throws is logged by Report with its component and object; only
            // running out of memory passes through.
            method.Call(component, argument);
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

        // Counts the arguments that are set, whatever their values: intArgument 0 with
        // boolArgument false makes 2 and is reported.
        int arguments = (IntArgument is null ? 0 : 1) + (FloatArgument is null ? 0 : 1) + (BoolArgument is null ? 0 : 1) + (StringArgument is null ? 0 : 1);
        if (arguments > 1)
        {
            validation.Problem(place, "a method is called with at most one argument; keep one of intArgument, floatArgument, boolArgument and stringArgument");
        }
    }

    /// <summary>
    /// The first one set wins, in the order int, float, bool, string; with none set, a method
    /// without arguments is looked for.
    /// </summary>
    private MethodArgument Argument() =>
        IntArgument is { } i ? new MethodArgument(i.Value)
        : FloatArgument is { } f ? new MethodArgument(f.Value)
        : BoolArgument is { } b ? new MethodArgument(b.Value)
        : StringArgument is { } s ? new MethodArgument(s.Value)
        : MethodArgument.None;

    private static string ArgumentTypeName(MethodArgumentKind kind) => kind switch
    {
        MethodArgumentKind.WholeNumber => nameof(Int32),
        MethodArgumentKind.RealNumber => nameof(Single),
        MethodArgumentKind.Flag => nameof(Boolean),
        MethodArgumentKind.Text => nameof(String),
        _ => "",
    };

    private bool Matches(Component component)
    {
        if (Component.Length == 0)
        {
            return true;
        }

        Type type = component.GetType();
        // The class name must be equal to the letter, while a registered name also accepts types
        // derived from the registered one.
        return type.Name == Component || (ContentTypes.TryGet(Component, out ContentType registered) && registered.Type.IsAssignableFrom(type));
    }
}
