namespace Spindrift.Protocol.Events.News;

/// <summary>The announcements already dated, in the feed's order.</summary>
public sealed class FeedAnswer
{
    [System.Text.Json.Serialization.JsonPropertyName("result")]
    public List<FeedEntry> Result { get; init; } = [];
}
