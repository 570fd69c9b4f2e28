namespace Spindrift.Protocol.Events.News;

/// <summary>The player's news, each piece delivered once.</summary>
public sealed class NewsAnswer
{
    [System.Text.Json.Serialization.JsonPropertyName("result")]
    public List<NewsItem> Result { get; init; } = [];
}
