using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Generic;

/// <summary>A whole number for the member of the stored player that <see cref="Key"/> names by its path.</summary>
public sealed record PathNumberRequest(
    [property: JsonPropertyName("key")] string Key,
    [property: JsonPropertyName("value")] long Value
);
