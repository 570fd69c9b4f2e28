using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Generic;

/// <summary>Members of the stored player, by their names.</summary>
public sealed record KeysRequest([property: JsonPropertyName("keys")] List<string> Keys);
