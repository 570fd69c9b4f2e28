using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Collection;

/// <summary>The key total and the crafting seconds already done toward the next key.</summary>
public sealed record UpdateKeysRequest(
    [property: JsonPropertyName("intValue1")] int Keys,
    [property: JsonPropertyName("intValue2")] int KeySeconds
);
