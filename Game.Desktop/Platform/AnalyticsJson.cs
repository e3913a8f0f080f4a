using System.Text.Json.Serialization;

namespace Game.Desktop.Platform;

/// <summary>
/// The mapping of an analytics line, written when the game is built. A parameter is written by its value's own
/// kind, so each kind a parameter may hold is listed: a kind missing here cannot be written.
/// </summary>
[JsonSerializable(typeof(Dictionary<string, object?>))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(decimal))]
internal sealed partial class AnalyticsJson : JsonSerializerContext;
