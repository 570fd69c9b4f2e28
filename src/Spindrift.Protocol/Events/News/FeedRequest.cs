using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.News;

/// <summary>The feed of a configuration version, for a platform.</summary>
public sealed record FeedRequest(
    [property: JsonPropertyName("version")] string Version,
    [property: JsonPropertyName("appPlatform")] string AppPlatform
);
