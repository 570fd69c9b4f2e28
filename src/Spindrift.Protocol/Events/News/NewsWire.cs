using Spindrift.Protocol.Wire;

namespace Spindrift.Protocol.Events.News;

/// <summary>The player's news and the game's feed.</summary>
public static class NewsWire
{
    private static WireContext Json => WireContext.Default;

    public static readonly WireQuery<NewsAnswer> GetNews = new("GetNews", Json.NewsAnswer);

    /// <summary>No "id": the feed is the same for everyone, but only a signed-in session may ask.</summary>
    public static readonly WireEvent<FeedRequest, FeedAnswer> GetNewsFeed = new(
        "GetNewsFeed",
        Json.FeedRequest,
        Json.FeedAnswer,
        RequestPlacement.JsonAlone
    );
}
