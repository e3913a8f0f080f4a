/*
 * Checks that VTJsonMapper refuses a type until source-generated metadata for it is registered,
 * and maps it afterwards. The record and its context are private to this one test, because
 * registration lasts for the process and would spoil the refusal if another test made it first.
 */
using System.Text.Json.Serialization;

namespace Vantle.Tests.Tables;

public sealed partial class JsonMapperTests
{
    [Fact]
    public void A_kind_no_metadata_maps_is_refused_by_name_until_its_metadata_is_given_even_after_other_mappings()
    {
        var refused = Assert.Throws<InvalidOperationException>(() => VTJsonMapper.FromJson<LateRecord>("""{"Count": 2}"""));
        Assert.Contains(typeof(LateRecord).FullName!, refused.Message, StringComparison.Ordinal);
        Assert.Throws<InvalidOperationException>(() => VTJsonMapper.ToJson(new LateRecord()));

        VTJsonMapper.UseMetadata(LateJson.Default);
        // Registering the same context twice must do no harm. The calls below also show that the
        // earlier refusals were not remembered.
        VTJsonMapper.UseMetadata(LateJson.Default);

        Assert.Equal(2, VTJsonMapper.FromJson<LateRecord>("""{"Count": 2}""").Count);
        Assert.Equal("""{"Count":3,"Name":"\u003Cb\u003E"}""", VTJsonMapper.ToJson(new LateRecord { Count = 3, Name = "<b>" }));
    }

    internal sealed class LateRecord
    {
        public int Count;
        public string Name = "";
    }

    [JsonSourceGenerationOptions(IncludeFields = true, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow, RespectNullableAnnotations = true, NumberHandling = JsonNumberHandling.Strict)]
    [JsonSerializable(typeof(LateRecord))]
    internal sealed partial class LateJson : JsonSerializerContext;
}
