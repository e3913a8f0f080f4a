/*
 * Audits the content bindings registered for the classes of the given assemblies by working out,
 * through reflection, what each binding should hold and listing each mismatch as a line of text.
 * Differences first makes the assemblies register their bindings, then takes each bound class
 * through three passes: members, dump values and callable methods. The member pass also asks
 * whether the types those members hold are bound, and tries the accessors on a live instance. The
 * passes share one list and only add to it, so an empty result means that no pass found a
 * mismatch. The reflection rules here have to change together with those of the binding generator.
 */
using System.Numerics;
using System.Reflection;
using Engine.Content;
using Engine.Content.Binding;
using Engine.Scenes;

namespace Tests.Shared.Binding;

/// <summary>
/// Compares the binding generated at build time with what reflection finds in the same classes, on the runtime where
/// reflection still works: the same settable members with the same types and null rules, accessors that resolve, the
/// same dump values, every callable method, and a binding for every class, list and map a member holds.
/// </summary>
public static class BindingAudit
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    /// <summary>
    /// One context serves all the members, since it caches the nullable annotations it has read.
    /// </summary>
    private static readonly NullabilityInfoContext s_nullability = new();

    /// <summary>Every difference found in the bound classes of <paramref name="assemblies"/>, one line each.</summary>
    public static List<string> Differences(params Assembly[] assemblies)
    {
        // Loading an assembly does not run its module initializer, and naming a type with typeof
        // does not either. Bindings registered there would be missing from BoundTypes, so the
        // initializers are run first; one that has already run is not run again.
        foreach (Assembly assembly in assemblies)
        {
            System.Runtime.CompilerServices.RuntimeHelpers.RunModuleConstructor(assembly.ManifestModule.ModuleHandle);
        }

        var differences = new List<string>();
        // Ordinal order by full name keeps the report the same from run to run.
        Type[] bound = [.. ContentBindings.BoundTypes.Where(t => assemblies.Contains(t.Assembly)).OrderBy(t => t.FullName, StringComparer.Ordinal)];
        // Without this line an audit that found nothing to compare would return an empty list and
        // pass.
        if (bound.Length == 0)
        {
            differences.Add("no class of the assemblies has a binding");
        }

        foreach (Type type in bound)
        {
            CompareMembers(type, differences);
            CompareDumpValues(type, differences);
            CompareMethods(type, differences);
        }

        return differences;
    }

    /// <summary>
    /// Compares in both directions: members that reflection expects but the binding lacks or
    /// describes differently, then bound names that reflection does not expect. Names are compared
    /// per spelling, so an unbound property Speed gives two lines, one for Speed and one for speed.
    /// </summary>
    private static void CompareMembers(Type type, List<string> differences)
    {
        Dictionary<string, (Type ValueType, bool AcceptsNull)> expected = ReflectedMembers(type);
        ContentBindings.TryGetMembers(type, out IReadOnlyDictionary<string, ContentMember> actual);
        foreach ((string name, (Type valueType, bool acceptsNull)) in expected)
        {
            if (!actual.TryGetValue(name, out ContentMember? member))
            {
                differences.Add($"{type}: member {name} is not bound");
                continue;
            }

            if (member.ValueType != valueType || member.AcceptsNull != acceptsNull)
            {
                differences.Add($"{type}.{name}: bound as {member.ValueType.Name} (null {member.AcceptsNull}), declared {valueType.Name} (null {acceptsNull})");
            }

            CheckHeldType(type, name, valueType, differences);
        }

        foreach (string name in actual.Keys.Where(n => !expected.ContainsKey(n)))
        {
            differences.Add($"{type}: member {name} is bound but not settable from content");
        }

        // A class that cannot be created here skips the accessor check; its names and types have
        // been compared already.
        if (ContentBindings.TryCreate(type, out object instance))
        {
            // Two spellings can lead to the same member object, and Distinct keeps it from being
            // tried twice.
            foreach (ContentMember member in actual.Values.Distinct())
            {
                TryRoundTrip(type, instance, member, differences);
            }
        }
    }

    /// <summary>Reads a member and writes it back, so an accessor bound to a name that does not exist shows.</summary>
    private static void TryRoundTrip(Type type, object instance, ContentMember member, List<string> differences)
    {
        try
        {
            // The value written is the one just read, so the check needs no sample value for each
            // type. MissingFieldException and MissingMethodException both derive from the
            // exception caught below.
            member.Set(instance, member.Get(instance));
        }
        catch (MissingMemberException missing)
        {
            differences.Add($"{type}.{member.Name}: accessor does not resolve ({missing.Message})");
        }
#pragma warning disable CA1031 // A setter that refuses its own default on an object outside a scene is not the binding's fault.
        catch (Exception)
#pragma warning restore CA1031
        {
        }
    }

    /// <summary>
    /// Checks one level down: a list or map needs a collection binding, and a plain class that
    /// content could create needs a binding of its own. Structs, strings and abstract classes pass
    /// without a check, as they are not classes with a public parameterless constructor that can be
    /// called.
    /// </summary>
    private static void CheckHeldType(Type owner, string name, Type valueType, List<string> differences)
    {
        // A nullable struct is judged by the type inside it.
        Type type = Nullable.GetUnderlyingType(valueType) ?? valueType;
        bool isList = type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>));
        // Only maps with string keys count. Other dictionaries go on to the class check below,
        // where their System namespace exempts them.
        bool isMap = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) && type.GetGenericArguments()[0] == typeof(string);
        if (isList || isMap)
        {
            // The item is the second type argument of a map and the first of a list:
            // Dictionary<string, int> and List<int> both give int, as does the element type of
            // int[].
            Type item = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[isMap ? 1 : 0];
            if (IsNameable(item) && !HasCollection(type))
            {
                differences.Add($"{owner}.{name}: {type.Name} of {item.Name} has no collection binding");
            }

            return;
        }

        bool creatable = type.IsClass && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null;
        // Scene objects, components and transforms are exempt even when they have a parameterless
        // constructor.
        bool holdsObjects = typeof(SceneObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type);
        if (creatable && !holdsObjects && IsNameable(type) && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true
            && !ContentBindings.IsBound(type))
        {
            differences.Add($"{owner}.{name}: {type.Name} has no binding");
        }
    }

    private static bool HasCollection(Type type)
    {
        // A collection binding is internal to the engine; a list or map that reads shows it is there.
        MethodInfo? find = typeof(ContentBindings).GetMethod("TryGetCollection", BindingFlags.Static | BindingFlags.NonPublic);
        // The null slot is for the out parameter, which Invoke fills in and which is not needed
        // here. If the method is renamed, find is null and the answer is false, so list and map
        // members are reported instead of passing unchecked.
        object?[] arguments = [type, null];
        return find is not null && (bool)find.Invoke(null, arguments)!;
    }

    /// <summary>
    /// Tells whether code elsewhere in the same assembly could write the type's name, looking
    /// through arrays and type arguments. A private nested class fails, and so do an array of it
    /// and a List of it. Only the type's own visibility is read, not that of the class around it.
    /// </summary>
    private static bool IsNameable(Type type) =>
        type.IsArray ? IsNameable(type.GetElementType()!)
        : (type.IsPublic || type.IsNestedPublic || type.IsNotPublic || type.IsNestedAssembly) && type.GetGenericArguments().All(IsNameable);

    /// <summary>
    /// Collects the members content may set, walking from the class to its bases. The walk is
    /// needed because reflection on a derived class does not return the private fields of its
    /// bases, and a private field marked with ContentFieldAttribute counts. Going from derived to
    /// base also lets a redeclared member win over the one it hides.
    /// </summary>
    private static Dictionary<string, (Type, bool)> ReflectedMembers(Type type)
    {
        var members = new Dictionary<string, (Type, bool)>(StringComparer.Ordinal);
        for (Type? level = type; level is not null && level != typeof(object); level = level.BaseType)
        {
            foreach (FieldInfo field in level.GetFields(Declared))
            {
                bool marked = field.IsDefined(typeof(ContentFieldAttribute));
                // Names with an angle bracket belong to the backing fields of auto-properties,
                // which are covered as properties. A readonly field counts only when it is marked.
                bool settable = !field.IsLiteral && !field.Name.Contains('<', StringComparison.Ordinal) && (marked || !field.IsInitOnly);
                if (settable && (field.IsPublic || marked) && IsNameable(field.FieldType))
                {
                    Add(members, field.Name, field.FieldType, AcceptsNull(s_nullability.Create(field)));
                }
            }

            foreach (PropertyInfo property in level.GetProperties(Declared))
            {
                // A dot in the name means an explicit interface implementation. The setter's own
                // visibility decides, so a public property with a private setter needs the
                // attribute.
                if (property.SetMethod is { } setter && property.GetIndexParameters().Length == 0 && !property.Name.Contains('.', StringComparison.Ordinal)
                    && (setter.IsPublic || property.IsDefined(typeof(ContentFieldAttribute))) && IsNameable(property.PropertyType))
                {
                    Add(members, property.Name, property.PropertyType, AcceptsNull(s_nullability.Create(property)));
                }
            }
        }

        return members;
    }

    /// <summary>
    /// For reference types only a definite NotNull refuses null, so a type from code without
    /// nullable annotations, whose state is Unknown, accepts it. Among value types only
    /// Nullable&lt;T&gt; does.
    /// </summary>
    private static bool AcceptsNull(NullabilityInfo info) =>
        !info.Type.IsValueType ? info.WriteState != NullabilityState.NotNull : Nullable.GetUnderlyingType(info.Type) is not null;

    /// <summary>
    /// Enters a member as declared and with its first letter lowered: Speed gives Speed and speed.
    /// The first entry for a name stays, so if a class has a field speed and a property Speed,
    /// speed remains the field and Speed is the property.
    /// </summary>
    private static void Add(Dictionary<string, (Type, bool)> members, string name, Type valueType, bool acceptsNull)
    {
        members.TryAdd(name, (valueType, acceptsNull));
        members.TryAdd(char.ToLowerInvariant(name[0]) + name[1..], (valueType, acceptsNull));
    }

    /// <summary>
    /// Here inherited members come from reflection directly, as only public ones matter. Being
    /// readable is enough: readonly fields and properties without a setter are expected too. The
    /// names are compared as sets, so neither order nor a hidden duplicate makes a difference.
    /// </summary>
    private static void CompareDumpValues(Type type, List<string> differences)
    {
        if (!typeof(Component).IsAssignableFrom(type))
        {
            return;
        }

        var expected = new HashSet<string>(StringComparer.Ordinal);
        foreach (FieldInfo field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (IsSimple(field.FieldType))
            {
                expected.Add(field.Name);
            }
        }

        foreach (PropertyInfo property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            // GetProperties also returns a property whose setter alone is public, so the getter is
            // checked separately.
            if (property.GetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0 && IsSimple(property.PropertyType)
                && property.Name is not (nameof(Component.Enabled) or nameof(Component.IsActiveAndEnabled) or nameof(Component.IsDestroyed)))
            {
                expected.Add(property.Name);
            }
        }

        var actual = ContentBindings.DumpValues(type).Select(v => v.Name).ToHashSet(StringComparer.Ordinal);
        if (!expected.SetEquals(actual))
        {
            differences.Add($"{type}: dumps [{string.Join(", ", actual.Order(StringComparer.Ordinal))}], has [{string.Join(", ", expected.Order(StringComparer.Ordinal))}]");
        }
    }

    /// <summary>
    /// Nullable values and decimal are not simple here, because IsPrimitive is false for both.
    /// </summary>
    private static bool IsSimple(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Engine.Rendering.Color);

    private static void CompareMethods(Type type, List<string> differences)
    {
        if (!typeof(Component).IsAssignableFrom(type))
        {
            return;
        }

        foreach (MethodInfo method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            ParameterInfo[] parameters = method.GetParameters();
            // Skips accessors and operators, generic methods, overrides of object's methods such
            // as ToString, and explicit interface implementations and lambdas, which are known by
            // the dot or angle bracket in their names.
            if (method.IsSpecialName || method.IsGenericMethod || method.GetBaseDefinition().DeclaringType == typeof(object) || parameters.Length > 1
                || method.ReturnType.IsByRef || method.ReturnType.IsByRefLike || (method.ReturnType != typeof(void) && !IsNameable(method.ReturnType))
                || method.Name.Contains('.', StringComparison.Ordinal) || method.Name.Contains('<', StringComparison.Ordinal))
            {
                continue;
            }

            // The single parameter must have exactly one of these types: Hit(float) is looked up
            // as RealNumber, while Hit(double) gives null and is not checked.
            MethodArgumentKind? kind = parameters.Length == 0 ? MethodArgumentKind.None
                : parameters[0].ParameterType == typeof(int) ? MethodArgumentKind.WholeNumber
                : parameters[0].ParameterType == typeof(float) ? MethodArgumentKind.RealNumber
                : parameters[0].ParameterType == typeof(bool) ? MethodArgumentKind.Flag
                : parameters[0].ParameterType == typeof(string) ? MethodArgumentKind.Text
                : null;
            // A public method has to be found by a lookup limited to public ones; the others are
            // looked up without that limit.
            if (kind is { } argument && !parameters.Any(p => p.IsOut || p.ParameterType.IsByRef)
                && ContentBindings.FindMethod(type, method.Name, argument, publicOnly: method.IsPublic) is null)
            {
                differences.Add($"{type}: method {method.Name}({argument}) cannot be called by name");
            }
        }
    }
}
