using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Shop;

/// <summary>The news popups for a configuration version and a platform.</summary>
public sealed record PopupsRequest(
    [property: JsonPropertyName("version")] string Version,
    [property: JsonPropertyName("appPlatform")] string AppPlatform
);
