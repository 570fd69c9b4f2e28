using System.Text.Json.Nodes;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Config;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Social.News;

/// <summary>The two news events: the player's own news, and the game's feed for this configuration version.</summary>
public static class NewsDB
{
    private const string Platform = "Android";

    /// <summary>The player's news in the answer's order; kinds the game does not know are dropped.</summary>
    public static void GetNews(Action<List<INews>> newsCB, Action<string>? errorCB) =>
        GamesparksPlugin.Instance.SendRequest("GetNews", answer => newsCB(ReadNews(answer.ScriptData)), errorCB);

    public static void GetFeed(Action<List<FeedNews>> feedNewsCB, Action<string>? errorCB) =>
        GamesparksPlugin.Instance.GetRawFromDB(
            "GetNewsFeed",
            new JsonObject { ["version"] = MetaDB.CurVersion, ["appPlatform"] = Platform },
            answer => feedNewsCB([.. Results(answer.ScriptData).Select(e => FeedNews.FromJson(e.ToJsonString()))]),
            errorCB
        );

    public static List<INews> ReadNews(JsonObject? data)
    {
        var news = new List<INews>();
        foreach (var entry in Results(data))
        {
            var text = entry.ToJsonString();
            INews? item = JsonValues.Text(entry["type"]) switch
            {
                "AttackNews" => AttackNews.FromJson(text),
                "StealNews" => StealNews.FromJson(text),
                "ReferralNews" => ReferralNews.FromJson(text),
                "AcceptedNews" => AcceptedNews.FromJson(text),
                _ => null,
            };
            if (item is not null)
                news.Add(item);
        }
        return news;
    }

    private static IEnumerable<JsonObject> Results(JsonObject? data) =>
        data?["result"] is JsonArray result ? result.OfType<JsonObject>() : [];
}
