using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Generic;

/// <summary>A text for the member of the stored player that <see cref="Key"/> names by its path.</summary>
public sealed record PathTextRequest(
    [property: JsonPropertyName("key")] string Key,
    [property: JsonPropertyName("value")] string Value
);
