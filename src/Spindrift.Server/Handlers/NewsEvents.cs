using System.Text.Json.Nodes;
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

    public static void Register(EventTable t) => t.Add("GetNews", GetNews).Add("GetNewsFeed", GetNewsFeed);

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
    private static Answer GetNews(EventContext c)
    {
        var rows = c.Store.Connection.Query<NewsRow>(
            "SELECT * FROM News WHERE PlayerId = ? ORDER BY Time DESC LIMIT ?",
            c.PlayerId,
            MaxNews
        );
        var result = new JsonArray();
        foreach (var row in rows)
        {
            if (Item(c, row) is { } item)
            {
                result.Add(item);
            }
            c.Store.Connection.Delete(row);
        }
        return Answer.New().With("result", result);
    }

    private static JsonObject? Item(EventContext c, NewsRow row)
    {
        var data = JsonNode.Parse(row.Data) as JsonObject ?? [];
        var item = row.Kind switch
        {
            "Attack" or "PowerShot" => Attack(data),
            "Steal" => new JsonObject { ["type"] = "StealNews", ["Cash"] = data["Cash"]?.DeepClone() ?? 0 },
            Accepted => new JsonObject { ["type"] = "AcceptedNews" },
            Referral => new JsonObject { ["type"] = "ReferralNews" },
            _ => null,
        };
        if (item is null)
        {
            return null;
        }
        item["UserId"] = row.PlayerId;
        item["SenderId"] = row.OtherId;
        item["SenderSocialInfo"] = EventContext.Node(c.Store.Find(row.OtherId)?.SocialInfo ?? new());
        item["Date"] = row.Time;
        return item;
    }

    /// <summary>A hit, a shield or a protected building; a shot at an island the victim had left is no news.</summary>
    private static JsonObject? Attack(JsonObject data)
    {
        var outcome = data["Outcome"]?.GetValue<string>() ?? "";
        return outcome == "Missed"
            ? null
            : new JsonObject
            {
                ["type"] = "AttackNews",
                ["BuildingId"] = data["BuildingId"]?.DeepClone() ?? -1,
                ["Defense"] = outcome is "Shield" or "Protected",
                ["BuildingProtected"] = outcome == "Protected",
            };
    }

    /// <summary>The feed's entries dated up to now, with only plain picture names.</summary>
    private static Answer GetNewsFeed(EventContext c)
    {
        var path = Path.Combine(c.Content.Root, ServerFolder, FeedFile);
        var result = new JsonArray();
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
        return Answer.New().With("result", result);
    }

    private static JsonObject? Entry(JsonObject entry, double now)
    {
        var date = entry["Date"] is JsonValue d && d.TryGetValue<double>(out var ms) ? ms : double.NaN;
        var image = entry["Image"]?.GetValue<string>() ?? "";
        if (!(date <= now) || entry["Title"] is not JsonValue title)
        {
            return null;
        }
        return new JsonObject
        {
            ["Title"] = title.DeepClone(),
            ["Description"] = entry["Description"]?.DeepClone() ?? "",
            ["Image"] = ContentFiles.IsPlainName(image) ? image : "",
            ["Date"] = date,
        };
    }
}
