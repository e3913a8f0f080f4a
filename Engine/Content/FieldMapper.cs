using System.Text.Json;
using Engine.Content.Binding;

namespace Engine.Content;

/// <summary>Sets an object's members from the keys of a JSON object, reporting every key it cannot use.</summary>
internal static class FieldMapper
{
    /// <summary>Applies every key of <paramref name="fields"/> except the <paramref name="reserved"/> ones.</summary>
    public static void Apply(object target, JsonElement fields, ReadContext context, string place, IReadOnlySet<string>? reserved = null)
    {
        if (fields.ValueKind != JsonValueKind.Object)
        {
            context.Problem(place, $"expected an object of {target.GetType().Name} fields, found {Describe(fields)}");
            return;
        }

        if (!ContentBindings.TryGetMembers(target.GetType(), out IReadOnlyDictionary<string, ContentMember> members))
        {
            context.Problem(place, $"{target.GetType().Name} cannot be filled from content: its assembly has no generated content binding for it");
            return;
        }

        foreach (JsonProperty property in fields.EnumerateObject())
        {
            if (reserved is not null && reserved.Contains(property.Name))
            {
                continue;
            }

            string fieldPlace = place.Length == 0 ? property.Name : $"{place}.{property.Name}";
            if (!members.TryGetValue(property.Name, out ContentMember? member))
            {
                context.Problem(fieldPlace, $"unknown field '{property.Name}' on {target.GetType().Name}");
                continue;
            }

            // Code that declares a member never null reads it without a check: a null there would surface
            // far from the file, when the member is first used.
            if (property.Value.ValueKind == JsonValueKind.Null && !member.AcceptsNull)
            {
                context.Problem(fieldPlace, $"null where {member.ValueType.Name} belongs; leave the key out to keep the default");
            }
            else if (ValueReader.TryRead(property.Value, member.ValueType, context, fieldPlace, out object? value))
            {
                member.Set(target, value);
            }
        }
    }

    public static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => $"the text \"{element.GetString()}\"",
        JsonValueKind.Number => $"the number {element.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => $"the value {element.GetRawText()}",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };
}
