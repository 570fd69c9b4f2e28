using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Generic;

/// <summary>One member of the stored player, by its name.</summary>
public sealed record PathRequest([property: JsonPropertyName("key")] string Key);
