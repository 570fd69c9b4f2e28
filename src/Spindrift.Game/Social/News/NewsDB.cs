using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Config;
using Spindrift.Protocol.Events.News;

namespace Spindrift.Game.Social.News;

/// <summary>The two news events: the player's own news, and the game's feed for this configuration version.</summary>
public static class NewsDB
{
    private const string Platform = "Android";

    /// <summary>The player's news in the answer's order; kinds the game does not know are dropped.</summary>
    public static void GetNews(Action<List<INews>> newsCB, Action<string>? errorCB) =>
        GamesparksPlugin.Instance.Send(NewsWire.GetNews, answer => newsCB(ReadNews(answer.Result)), errorCB);

    public static void GetFeed(Action<List<FeedNews>> feedNewsCB, Action<string>? errorCB) =>
        GamesparksPlugin.Instance.Send(
            NewsWire.GetNewsFeed,
            new FeedRequest(MetaDB.CurVersion, Platform),
            answer => feedNewsCB([.. answer.Result.Select(e => new FeedNews(e))]),
            errorCB
        );

    public static List<INews> ReadNews(IEnumerable<NewsItem> items)
    {
        var news = new List<INews>();
        foreach (var item in items)
        {
            INews? read = item.Type switch
            {
                "AttackNews" => new AttackNews(item),
                "StealNews" => new StealNews(item),
                "ReferralNews" => new ReferralNews(item),
                "AcceptedNews" => new AcceptedNews(item),
                _ => null,
            };
            if (read is not null)
                news.Add(read);
        }
        return news;
    }
}
