using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Content.Binding;

/// <summary>
/// The binding from content to code, generated at build time for every assembly that holds content classes and
/// registered as each assembly is first used: how to make each class, set and read its members, fill its lists and
/// maps, dump its values and call its methods by name. Nothing here inspects code at run time, so the shipped game
/// compiles ahead of time and trims safely. A class's view includes what its base classes declare, the most
/// derived declaration first.
/// </summary>
public static class ContentBindings
{
    private static readonly ConcurrentDictionary<Type, Func<ContentClass>> s_builders = new();
    private static readonly ConcurrentDictionary<Type, ContentClass> s_classes = new();
    private static readonly ConcurrentDictionary<Type, ContentCollection> s_collections = new();
    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, ContentMember>> s_members = new();
    private static readonly ConcurrentDictionary<Type, DumpValue[]> s_dumpValues = new();
    private static readonly ConcurrentDictionary<Type, MethodTable> s_methods = new();
    private static readonly ConcurrentDictionary<Module, bool> s_initialisedModules = new();
    private static readonly IReadOnlyDictionary<string, ContentMember> s_noMembers = new Dictionary<string, ContentMember>();

    /// <summary>Registers how to bind <paramref name="type"/>; an assembly that binds a class another assembly bound already changes nothing.</summary>
    public static void AddClass(Type type, Func<ContentClass> build)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(build);
        s_builders.TryAdd(type, build);
    }

    public static void AddList<T>() =>
        s_collections.TryAdd(typeof(List<T>), new ContentCollection(typeof(T), static () => new List<T>(), static list => list, null));

    public static void AddArray<T>() =>
        s_collections.TryAdd(typeof(T[]), new ContentCollection(typeof(T), static () => new List<T>(), static list => ((List<T>)list).ToArray(), null));

    public static void AddMap<TValue>() =>
        s_collections.TryAdd(typeof(Dictionary<string, TValue>), new ContentCollection(typeof(TValue), null, null, static () => new Dictionary<string, TValue>()));

    /// <summary>Every class with a binding, for checks that compare the binding with the code.</summary>
    public static IReadOnlyCollection<Type> BoundTypes => [.. s_builders.Keys];

    /// <summary>Whether content can fill <paramref name="type"/> at all.</summary>
    public static bool IsBound(Type type) => TryGetClass(type, out _);

    /// <summary>
    /// The members content may set on <paramref name="type"/>, by the name they are declared with and in camel case
    /// ("m_CameraFar", "OrthographicSize" or "orthographicSize"); none when the class has no binding.
    /// </summary>
    public static bool TryGetMembers(Type type, out IReadOnlyDictionary<string, ContentMember> members)
    {
        if (s_members.TryGetValue(type, out members!))
        {
            return true;
        }

        if (!IsBound(type))
        {
            members = s_noMembers;
            return false;
        }

        members = s_members.GetOrAdd(type, static t => ComposeMembers(t));
        return true;
    }

    /// <summary>A new <paramref name="type"/>, when it is bound and has a public parameterless constructor.</summary>
    public static bool TryCreate(Type type, out object created)
    {
        if (TryGetClass(type, out ContentClass? bound) && bound.Create is { } create)
        {
            created = create();
            return true;
        }

        created = null!;
        return false;
    }

    /// <summary>The values the state dump writes for a component of <paramref name="type"/>, its own before its base classes'.</summary>
    public static IReadOnlyList<DumpValue> DumpValues(Type type) => s_dumpValues.GetOrAdd(type, static t =>
    {
        var values = new List<DumpValue>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (ContentClass level in Levels(t))
        {
            foreach (DumpValue value in level.DumpValues)
            {
                if (names.Add(value.Name))
                {
                    values.Add(value);
                }
            }
        }

        return [.. values];
    });

    /// <summary>
    /// The method of <paramref name="type"/> (or a base class) named <paramref name="name"/> taking <paramref name="argument"/>;
    /// with <paramref name="publicOnly"/>, only a public one.
    /// </summary>
    public static ContentMethod? FindMethod(Type type, string name, MethodArgumentKind argument, bool publicOnly)
    {
        MethodTable table = s_methods.GetOrAdd(type, static t => new MethodTable(Levels(t)));
        return (publicOnly ? table.Public : table.All).GetValueOrDefault((name, argument));
    }

    internal static bool TryGetCollection(Type type, out ContentCollection collection) => s_collections.TryGetValue(type, out collection!);

    private static bool TryGetClass(Type type, out ContentClass bound)
    {
        if (s_classes.TryGetValue(type, out bound!))
        {
            return true;
        }

        if (!s_builders.TryGetValue(type, out Func<ContentClass>? build))
        {
            // An assembly's binding registers when the assembly is first used; a class can be looked up before that
            // when only its type was handed over, so run its assembly's registration now.
            if (s_initialisedModules.TryAdd(type.Module, true))
            {
                RuntimeHelpers.RunModuleConstructor(type.Module.ModuleHandle);
            }

            if (!s_builders.TryGetValue(type, out build))
            {
                return false;
            }
        }

        bound = s_classes.GetOrAdd(type, _ => build());
        return true;
    }

    private static List<ContentClass> Levels(Type type)
    {
        var levels = new List<ContentClass>();
        for (Type? level = type; level is not null && level != typeof(object); level = level.BaseType)
        {
            if (TryGetClass(level, out ContentClass bound))
            {
                levels.Add(bound);
            }
        }

        return levels;
    }

    private static Dictionary<string, ContentMember> ComposeMembers(Type type)
    {
        var members = new Dictionary<string, ContentMember>(StringComparer.Ordinal);
        foreach (ContentClass level in Levels(type))
        {
            foreach (ContentMember member in level.Members)
            {
                // The most derived declaration wins: base classes come after their subclasses.
                members.TryAdd(member.Name, member);
                members.TryAdd(char.ToLowerInvariant(member.Name[0]) + member.Name[1..], member);
            }
        }

        return members;
    }

    private sealed class MethodTable
    {
        public MethodTable(List<ContentClass> levels)
        {
            foreach (ContentClass level in levels)
            {
                foreach (ContentMethod method in level.Methods)
                {
                    All.TryAdd((method.Name, method.Argument), method);
                    if (method.IsPublic)
                    {
                        Public.TryAdd((method.Name, method.Argument), method);
                    }
                }
            }
        }

        public Dictionary<(string, MethodArgumentKind), ContentMethod> All { get; } = [];

        public Dictionary<(string, MethodArgumentKind), ContentMethod> Public { get; } = [];
    }
}
