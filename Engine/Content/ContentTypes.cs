using Engine.Scenes;

namespace Engine.Content;

/// <summary>
/// The component and configuration classes that content files may create, by the name files use in
/// "type", and the subclasses that may fill members of an abstract class type (such as a state's actions).
/// Nothing else can be made from data, so a file can never instantiate an arbitrary class.
/// </summary>
public static class ContentTypes
{
    private static readonly Dictionary<string, ContentType> s_byName = new(StringComparer.Ordinal);
    private static readonly object s_gate = new();

    static ContentTypes()
    {
        Rendering.RenderingContentTypes.Register();
        UI.UIContentTypes.Register();
        Physics.PhysicsContentTypes.Register();
        Events.EventContentTypes.Register();
        StateMachines.StateMachineContentTypes.Register();
        Animation.AnimationContentTypes.Register();
    }

    /// <summary>Lets files create <typeparamref name="T"/> as a component, under its class name unless another is given.</summary>
    public static void RegisterComponent<T>(string? name = null)
        where T : Component, new() => Register(new ContentType(name ?? typeof(T).Name, typeof(T), static () => new T()));

    /// <summary>Lets files be read as the configuration asset <typeparamref name="T"/>, under its class name unless another is given.</summary>
    public static void RegisterConfig<T>(string? name = null)
        where T : ConfigAsset, new() => Register(new ContentType(name ?? typeof(T).Name, typeof(T), static () => new T()));

    /// <summary>
    /// Lets files create <typeparamref name="T"/> wherever a member of the abstract class <typeparamref name="TBase"/>
    /// is read, written as {"type": name, field: value, ...}; the name is its class name unless another is given.
    /// </summary>
    public static void Register<TBase, T>(string? name = null)
        where TBase : class
        where T : TBase, new() => Register(new ContentType(name ?? typeof(T).Name, typeof(T), static () => new T()));

    public static bool TryGet(string name, out ContentType type)
    {
        lock (s_gate)
        {
            return s_byName.TryGetValue(name, out type!);
        }
    }

    private static void Register(ContentType type)
    {
        lock (s_gate)
        {
            if (s_byName.TryGetValue(type.Name, out ContentType? existing) && existing.Type != type.Type)
            {
                throw new InvalidOperationException(
                    $"The content type name '{type.Name}' is taken by {existing.Type.FullName}; register {type.Type.FullName} under another name.");
            }

            s_byName[type.Name] = type;
        }
    }
}
