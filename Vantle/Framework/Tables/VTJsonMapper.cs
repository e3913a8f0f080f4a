using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vantle;

/// <summary>
/// Maps JSON text to records by their public field names, spelled exactly, and back. A key that names no field
/// is refused rather than dropped, so a misspelt key in a table is found when the table loads instead of
/// showing up later as a default value.
/// </summary>
public static class VTJsonMapper
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.Strict,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    /// <summary>
    /// Maps the types <paramref name="metadata"/> knows (a context generated with the game's build) from it, ahead
    /// of reflection, which maps the rest as before: mapping a type by reflection makes its fields' accessors at
    /// run time, the first time, which at start-up costs more than reading the text. It only takes effect before
    /// the first record is mapped, as the options are fixed from then on; later, or a second time, it changes
    /// nothing, and reflection maps those types the same way.
    /// </summary>
    public static void UseMetadata(IJsonTypeInfoResolver metadata)
    {
        ArgumentNullException.ThrowIfNull(metadata);
        if (!s_options.IsReadOnly && !s_options.TypeInfoResolverChain.Contains(metadata))
        {
            s_options.TypeInfoResolverChain.Insert(0, metadata);
        }
    }

    /// <summary>The record in <paramref name="json"/>; malformed text or a mismatched key or type throws a <see cref="JsonException"/>.</summary>
    public static T FromJson<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        return JsonSerializer.Deserialize<T>(json, s_options)
            ?? throw new JsonException($"The JSON text is null where a {typeof(T).Name} was expected.");
    }

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, s_options);
}
