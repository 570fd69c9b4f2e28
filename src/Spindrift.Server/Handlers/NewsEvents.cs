using System.Text.Json;
using System.Text.Json.Nodes;
using Spindrift.Protocol;
using Spindrift.Protocol.Events.News;
using Spindrift.Server.Events;
using Spindrift.Server.Storage;

namespace Spindrift.Server.Handlers;

/// <summary>
/// The player's news (what was done to them while away, and friends who accepted or joined) and the game's own
/// feed of announcements.
/// </summary>
internal static class NewsEvents
{
    public const string Accepted = "Accepted";
    public const string Referral = "Referral";

    /// <summary>The feed's entries, in the content's server folder.</summary>
    public const string FeedFile = "newsfeed.json";

    private const string ServerFolder = "server";

    /// <summary>The most news one answer delivers; the rest wait for the next.</summary>
    private const int MaxNews = 100;

    public static void Register(EventTable t) =>
        t.Add(NewsWire.GetNews, GetNews).Add(NewsWire.GetNewsFeed, GetNewsFeed);

    /// <summary>Notes that <paramref name="playerId"/>'s friend (the event's player) accepted or joined.</summary>
    public static void Record(EventContext c, string playerId, string kind) =>
        c.Store.AddNews(
            new NewsRow
            {
                PlayerId = playerId,
                OtherId = c.PlayerId,
                Kind = kind,
                Time = c.Now,
            }
        );

    /// <summary>Each news row once, newest first, with the sender as they are now; delivered rows are removed.</summary>
    private static NewsAnswer GetNews(EventContext c)
    {
        var rows = c.Store.Connection.Query<NewsRow>(
            "SELECT * FROM News WHERE PlayerId = ? ORDER BY Time DESC LIMIT ?",
            c.PlayerId,
            MaxNews
        );
        var result = new List<NewsItem>();
        foreach (var row in rows)
        {
            if (Item(c, row) is { } item)
            {
                result.Add(item);
            }
            c.Store.Connection.Delete(row);
        }
        return new() { Result = result };
    }

    private static NewsItem? Item(EventContext c, NewsRow row)
    {
        var data = JsonNode.Parse(row.Data) as JsonObject ?? [];
        var sender = c.Store.Find(row.OtherId)?.SocialInfo ?? new();
        NewsItem Of(string type) =>
            new()
            {
                Type = type,
                UserId = row.PlayerId,
                SenderId = row.OtherId,
                SenderSocialInfo = sender,
                Date = row.Time,
            };
        var outcome = Text(data["Outcome"]);
        return row.Kind switch
        {
            // A shot at an island the victim had already left is no news.
            "Attack" or "PowerShot" when outcome == "Missed" => null,
            "Attack" or "PowerShot" => new()
            {
                Type = "AttackNews",
                UserId = row.PlayerId,
                SenderId = row.OtherId,
                SenderSocialInfo = sender,
                Date = row.Time,
                BuildingId = data["BuildingId"] is JsonValue b && b.TryGetValue<int>(out var building) ? building : -1,
                IslandId = data["IslandId"] is JsonValue i && i.TryGetValue<int>(out var island) ? island : null,
                Defense = outcome is "Shield" or "Protected",
                BuildingProtected = outcome == "Protected",
            },
            "Steal" => new()
            {
                Type = "StealNews",
                UserId = row.PlayerId,
                SenderId = row.OtherId,
                SenderSocialInfo = sender,
                Date = row.Time,
                Cash = data["Cash"] is JsonValue v && v.TryGetValue<double>(out var cash) ? cash : 0,
            },
            Accepted => Of("AcceptedNews"),
            Referral => Of("ReferralNews"),
            _ => null,
        };
    }

    private static string Text(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue<string>(out var text) ? text : "";

    /// <summary>The feed's entries dated up to now, with only plain picture names.</summary>
    private static FeedAnswer GetNewsFeed(EventContext c, FeedRequest r)
    {
        var path = Path.Combine(c.Content.Root, ServerFolder, FeedFile);
        var result = new List<FeedEntry>();
        if (File.Exists(path) && JsonNode.Parse(File.ReadAllText(path)) is JsonArray entries)
        {
            foreach (var entry in entries.OfType<JsonObject>())
            {
                if (Entry(entry, c.Now) is { } shown)
                {
                    result.Add(shown);
                }
            }
        }
        return new() { Result = result };
    }

    private static FeedEntry? Entry(JsonObject entry, double now)
    {
        var date = entry["Date"] is JsonValue d && d.TryGetValue<double>(out var ms) ? ms : double.NaN;
        var image = Text(entry["Image"]);
        var title = Text(entry["Title"]);
        if (!(date <= now) || title.Length == 0)
        {
            return null;
        }
        return new()
        {
            Title = title,
            Description = Text(entry["Description"]),
            Image = ContentFiles.IsPlainName(image) ? image : "",
            Date = date,
        };
    }
}
