using System.Text.Json;

namespace Engine.Content;

/// <summary>One component of an object as read: its registered type, local id and its fields, not yet applied.</summary>
internal sealed record ComponentNode(ContentType Type, int? Id, JsonElement Fields, string Place);
