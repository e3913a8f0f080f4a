using System.Text.Json;
using System.Text.Json.Serialization;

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
    };

    /// <summary>The record in <paramref name="json"/>; malformed text or a mismatched key or type throws a <see cref="JsonException"/>.</summary>
    public static T FromJson<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        return JsonSerializer.Deserialize<T>(json, s_options)
            ?? throw new JsonException($"The JSON text is null where a {typeof(T).Name} was expected.");
    }

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, s_options);
}
