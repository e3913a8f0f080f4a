using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Content;

/// <summary>
/// The settable members of a class, found once per class. A file may name a member as it is declared
/// ("m_CameraFar", "OrthographicSize") or in camel case ("orthographicSize").
/// </summary>
internal static class ContentMembers
{
    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, ContentMember>> s_cache = new();

    // The context keeps what it has read and is not safe to share between threads; classes are inspected
    // from a worker too (a scene built off the frame), one at a time.
    private static readonly NullabilityInfoContext s_nullability = new();
    private static readonly Lock s_gate = new();

    public static IReadOnlyDictionary<string, ContentMember> For(Type type) => s_cache.GetOrAdd(type, Inspect);

    private static bool AcceptsNull(NullabilityInfo info) =>
        !info.Type.IsValueType ? info.WriteState != NullabilityState.NotNull : Nullable.GetUnderlyingType(info.Type) is not null;

    private static Dictionary<string, ContentMember> Inspect(Type type)
    {
        lock (s_gate)
        {
            return InspectLocked(type);
        }
    }

    private static Dictionary<string, ContentMember> InspectLocked(Type type)
    {
        var members = new Dictionary<string, ContentMember>(StringComparer.Ordinal);
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (Type? level = type; level is not null && level != typeof(object); level = level.BaseType)
        {
            foreach (FieldInfo field in level.GetFields(Declared))
            {
                // A marked field may be read-only: content sets it once, when the object is built, and code never does.
                bool marked = field.IsDefined(typeof(ContentFieldAttribute));
                bool settable = !field.IsLiteral && !field.Name.Contains('<', StringComparison.Ordinal) && (marked || !field.IsInitOnly);
                if (settable && (field.IsPublic || marked))
                {
                    Add(members, new ContentMember(field.Name, field.FieldType, field.SetValue, field.GetValue, AcceptsNull(s_nullability.Create(field))));
                }
            }

            foreach (PropertyInfo property in level.GetProperties(Declared))
            {
                MethodInfo? setter = property.SetMethod;
                if (setter is null || property.GetIndexParameters().Length > 0)
                {
                    continue;
                }

                if (setter.IsPublic || property.IsDefined(typeof(ContentFieldAttribute)))
                {
                    Add(members, new ContentMember(property.Name, property.PropertyType, property.SetValue, property.GetValue, AcceptsNull(s_nullability.Create(property))));
                }
            }
        }

        return members;
    }

    private static void Add(Dictionary<string, ContentMember> members, ContentMember member)
    {
        // The most derived declaration wins: base classes are visited after their subclasses.
        members.TryAdd(member.Name, member);
        string camel = char.ToLowerInvariant(member.Name[0]) + member.Name[1..];
        members.TryAdd(camel, member);
    }
}
