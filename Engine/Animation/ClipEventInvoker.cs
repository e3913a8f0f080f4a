using Engine.Content.Binding;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>
/// Calls a clip event's method, public or not, on the components of an object: the one taking a text when the event
/// carries an argument, else the one taking none, else whichever it has.
/// </summary>
internal static class ClipEventInvoker
{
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

            Type type = component.GetType();
            ContentMethod? plain = ContentBindings.FindMethod(type, clipEvent.Method, MethodArgumentKind.None, publicOnly: false);
            ContentMethod? withText = ContentBindings.FindMethod(type, clipEvent.Method, MethodArgumentKind.Text, publicOnly: false);
            if ((clipEvent.Argument is not null ? withText ?? plain : plain ?? withText) is not { } method)
            {
                continue;
            }

            called = true;
            try
            {
                method.Call(component, new MethodArgument(clipEvent.Argument));
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                Log.Error($"The clip event {clipEvent.Method} on '{target.Path}' threw in {type.Name}: {exception}");
            }
        }

        if (!called)
        {
            Log.Warning($"The clip event {clipEvent.Method} at {clipEvent.Time}s finds no component of '{target.Path}' with such a method.");
        }
    }
}
