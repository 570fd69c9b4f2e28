using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Shop;

/// <summary>The server's popups for this build's configuration version and platform.</summary>
public sealed record PopupsRequest(
    [property: JsonPropertyName("version")] string? Version = null,
    [property: JsonPropertyName("appPlatform")] string? AppPlatform = null
);
