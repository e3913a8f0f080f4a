using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vantle;

/// <summary>
/// Maps JSON text to records by their public field names, spelled exactly, and back. A key that names no field
/// is refused rather than dropped, so a misspelt key in a table is found when the table loads instead of
/// showing up later as a default value. The records are mapped by the metadata generated with the build that
/// declares them (<see cref="UseMetadata"/>), never by reflection: a build compiled ahead of time and trimmed
/// keeps no members for reflection to find.
/// </summary>
public static class VTJsonMapper
{
    private static readonly Lock s_gate = new();
    private static IJsonTypeInfoResolver[] s_metadata = [];
    private static volatile JsonSerializerOptions s_options = Options(s_metadata);

    /// <summary>
    /// Maps the types <paramref name="metadata"/> knows (a context generated with a build, whose options match
    /// this mapper's) from now on, ahead of the metadata given before; giving the same one again changes nothing.
    /// </summary>
    public static void UseMetadata(IJsonTypeInfoResolver metadata)
    {
        ArgumentNullException.ThrowIfNull(metadata);
        lock (s_gate)
        {
            if (s_metadata.Contains(metadata))
            {
                return;
            }

            s_metadata = [metadata, .. s_metadata];
            // Options are fixed once they have mapped a type, so a new set takes the new chain.
            s_options = Options(s_metadata);
        }
    }

    /// <summary>The record in <paramref name="json"/>; malformed text or a mismatched key or type throws a <see cref="JsonException"/>.</summary>
    public static T FromJson<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        return JsonSerializer.Deserialize(json, TypeInfo<T>())
            ?? throw new JsonException($"The JSON text is null where a {typeof(T).Name} was expected.");
    }

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, TypeInfo<T>());

    private static JsonTypeInfo<T> TypeInfo<T>()
    {
        try
        {
            return (JsonTypeInfo<T>)s_options.GetTypeInfo(typeof(T));
        }
        catch (NotSupportedException)
        {
            throw new InvalidOperationException(
                $"No JSON metadata maps {typeof(T)}: list it with [JsonSerializable] in its build's JsonSerializerContext and pass that context to VTJsonMapper.UseMetadata first.");
        }
    }

    private static JsonSerializerOptions Options(IJsonTypeInfoResolver[] metadata) => new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.Strict,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(metadata),
    };
}
