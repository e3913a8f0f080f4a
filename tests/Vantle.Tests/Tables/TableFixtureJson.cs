using System.Text.Json.Serialization;

namespace Vantle.Tests.Tables;

/// <summary>The mapping of the fixture tables' records, generated as a game's build generates its own.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(List<Row>))]
[JsonSerializable(typeof(List<NamedRow>))]
[JsonSerializable(typeof(List<PairRow>))]
internal sealed partial class TableFixtureJson : JsonSerializerContext;
