using System.Text.Json.Serialization;
using Game.Ads;
using Game.Progress;

namespace Game.Bootstrap;

/// <summary>
/// The mapping of the game's tables and its saved record, written when the game is built: read by reflection,
/// the first table alone took longer at start-up than all the others, as every field's accessor was made then.
/// The options match the framework mapper's own. The game gives it to the mapper as it starts; a host that reads
/// or writes the records before that (a tool, a test) gives it first.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(List<AchievementMap>))]
[JsonSerializable(typeof(List<AchievementVo>))]
[JsonSerializable(typeof(List<AnswerVo>))]
[JsonSerializable(typeof(List<BagItemCombineVo>))]
[JsonSerializable(typeof(List<BagItemVo>))]
[JsonSerializable(typeof(List<ChannelInfoVo>))]
[JsonSerializable(typeof(List<ChannerlPlatformVo>))]
[JsonSerializable(typeof(List<DialogueCfg>))]
[JsonSerializable(typeof(List<LevelVo>))]
[JsonSerializable(typeof(List<NudgeVo>))]
[JsonSerializable(typeof(List<SelectOptionCfg>))]
[JsonSerializable(typeof(List<TipVo>))]
[JsonSerializable(typeof(List<TitleVo>))]
[JsonSerializable(typeof(List<UITextVo>))]
[JsonSerializable(typeof(KeptLevel))]
[JsonSerializable(typeof(UserData))]
public sealed partial class GameJsonMetadata : JsonSerializerContext;
