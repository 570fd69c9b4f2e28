using System.Text.Json.Nodes;
using Microsoft.AspNetCore.SignalR;
using Spindrift.Server.Leagues;
using Spindrift.Server.Storage;
using SQLite;

namespace Spindrift.Testing.Load;

/// <summary>
/// Sends hostile requests from a logged-in player and from a connection that never logged in, and hostile file
/// paths, then checks that every registered event was reached by a request its handler ran on, that the server
/// still plays, that nothing failed inside it, that no path left its folder, and that the bystanders' stored
/// documents changed only as <see cref="BystanderChanges"/> allows. One bystander is the attacker's friend and
/// another has the attacker's friend request waiting, so that gifts and answers have someone to reach. When a
/// season is under way all of them share a league room, in which the attacker may move the bystanders' places
/// and nothing else of theirs.
/// </summary>
public static class AbuseRun
{
    private const int Bystanders = 3;
    private const int AnonymousShare = 10;
    private const string DatabaseFile = "spindrift.db";

    /// <summary>Buildings bought, one star each, to reach the first division.</summary>
    private const int StarsForALeague = 10;

    private static readonly string[] FileFolders = ["bundles", "images", "pictures"];

    /// <summary>Names that try to leave a served folder or to reach what is not served.</summary>
    private static readonly string[] HostileNames =
    [
        "..%2F..%2Fconfig%2Fserver.json",
        "..%2Fspindrift.db",
        "%2E%2E",
        "..%5C..%5Cconfig%5Cserver.json",
        "%2Fetc%2Fpasswd",
        "server.json%00.png",
        ".secrets",
        "%252e%252e%252fconfig%252fserver.json",
        new string('a', 3000),
        "*",
        "~",
        "%C0%AE%C0%AE%2Fspindrift.db",
    ];

    public static async Task<AbuseReport> RunAsync(Uri server, string dataFolder, int requests, int seed)
    {
        var faults = new List<string>();
        var bystanders = new List<LoadClient>();
        for (var i = 0; i < Bystanders; i++)
        {
            bystanders.Add(await LoadClient.JoinAsync(server, $"abuse-bystander-{seed}-{i}", CancellationToken.None));
        }
        await using var attacker = await LoadClient.JoinAsync(server, $"abuse-attacker-{seed}", CancellationToken.None);
        await using var anonymous = await LoadClient.ConnectAsync(server, CancellationToken.None);
        var ids = bystanders.Select(b => b.PlayerId).ToList();
        await BefriendAsync(attacker, bystanders[0]);
        await attacker.SendAsync(
            "SetFriendRequest",
            new JsonObject { ["receiverId"] = ids[1] },
            CancellationToken.None
        );
        foreach (var player in bystanders.Append(attacker))
        {
            await JoinLeagueAsync(player);
        }
        // The attacker knows the bystanders' ids and their friend codes, as their cards and invites show them.
        var codes = await Task.WhenAll(bystanders.Select(FriendCodeAsync));
        var before = ReadDocuments(dataFolder, ids);
        var roomsBefore = ReadPlaces(dataFolder, ids);
        var hostile = new HostileRequests(seed, attacker.PlayerId, [.. ids, .. codes]);
        var reached = hostile.WellFormed.Keys.ToDictionary(k => k, _ => 0);
        var accepted = 0;
        for (var i = 0; i < requests; i++)
        {
            var (key, text) = hostile.Next();
            // The sweep of every event comes first, from the player.
            var fromNobody = i >= reached.Count && i % AnonymousShare == 0;
            var client = fromNobody ? anonymous : attacker;
            if (
                !fromNobody
                && reached.TryGetValue(key, out var count)
                && hostile.WellFormed.Reaches(key, text, attacker.PlayerId)
            )
            {
                reached[key] = count + 1;
            }
            try
            {
                var answer = await client.SendAsync(key, text, CancellationToken.None);
                accepted += answer.HasError ? 0 : 1;
                var code = answer.Error is null ? null : JsonNode.Parse(answer.Error)?["error"]?.GetValue<string>();
                if (code == "SERVER_ERROR" || (fromNobody && code != "NOT_AUTHENTICATED"))
                {
                    faults.Add(
                        $"{key} {Shorten(text)} from {(fromNobody ? "nobody" : "a player")}: {answer.Error ?? "taken"}"
                    );
                }
            }
            catch (HubException e)
            {
                faults.Add($"{key} {Shorten(text)}: the hub failed ({e.Message})");
            }
        }
        faults.AddRange(
            reached.Where(e => e.Value == 0).Select(e => $"{e.Key} was never reached by a request it takes")
        );
        var after = ReadDocuments(dataFolder, ids);
        faults.AddRange(
            ids.SelectMany(id =>
                BystanderChanges.Forbidden(before[id], after[id], attacker.PlayerId).Select(f => $"bystander {id}: {f}")
            )
        );
        faults.AddRange(RoomChanges(roomsBefore, ReadPlaces(dataFolder, ids)));
        faults.AddRange(await HostilePathsAsync(server));
        faults.AddRange(await StillPlaysAsync(server, seed));
        foreach (var bystander in bystanders)
        {
            await bystander.DisposeAsync();
        }
        return new AbuseReport(requests, accepted, requests - accepted, reached.Count, faults);
    }

    private static async Task<IEnumerable<string>> StillPlaysAsync(Uri server, int seed)
    {
        try
        {
            await using var load = await SpinLoad.JoinAsync(server, 1, $"abuse-after-{seed}-", CancellationToken.None);
            var tally = await load.RunAsync(TimeSpan.FromMilliseconds(200), CancellationToken.None);
            return tally.TotalAnswered > 0 && tally.TotalRefused == 0 ? [] : ["a new player could not spin afterwards"];
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or HttpRequestException)
        {
            return [$"the server no longer plays: {e.Message}"];
        }
    }

    /// <summary>Every hostile file path is refused, and none fails inside the server.</summary>
    private static async Task<List<string>> HostilePathsAsync(Uri server)
    {
        using var http = new HttpClient { BaseAddress = server };
        var paths = FileFolders
            .SelectMany(folder => HostileNames.Select(name => $"/{folder}/{name}"))
            .Append("/callback/wrong/gameversion/wrong")
            .Append("/callback/wrong/localization/wrong?language=-1");
        var faults = new List<string>();
        foreach (var path in paths)
        {
            using var response = await http.GetAsync(path);
            var status = (int)response.StatusCode;
            if (status is < 400 or >= 500)
            {
                faults.Add($"GET {Shorten(path)} was answered {status}");
            }
        }
        return faults;
    }

    private static Dictionary<string, JsonObject> ReadDocuments(string dataFolder, List<string> ids)
    {
        using var db = new SQLiteConnection(Path.Combine(dataFolder, DatabaseFile), SQLiteOpenFlags.ReadOnly);
        return ids.ToDictionary(
            id => id,
            id => JsonNode.Parse(db.ExecuteScalar<string>("SELECT Document FROM Players WHERE Id = ?", id))!.AsObject()
        );
    }

    /// <summary>Builds enough stars for the first division, claims it and reports to a room of the season, if one runs.</summary>
    private static async Task JoinLeagueAsync(LoadClient player)
    {
        for (var i = 0; i < StarsForALeague; i++)
        {
            await player.SendAsync(
                "PurchaseIslandBuilding",
                new JsonObject
                {
                    ["IslandId"] = 0,
                    ["BuildingId"] = i % ActiveIsland.Bases,
                    ["Price"] = 0,
                    ["FullPrice"] = 0,
                },
                CancellationToken.None
            );
        }
        var score = new JsonObject
        {
            ["lbName"] = PrizeLoad.League,
            ["value"] = 0,
            ["isEligible"] = true,
        };
        await player.SendAsync("PromoteLeaderboardDivision", score, CancellationToken.None);
        await player.SendAsync("UpdateLeaderboardRoom", score.DeepClone().AsObject(), CancellationToken.None);
    }

    /// <summary>Each bystander's places in the league rooms, by room, as stored: all but the place last told.</summary>
    private static Dictionary<string, string> ReadPlaces(string dataFolder, List<string> ids)
    {
        using var db = new SQLiteConnection(Path.Combine(dataFolder, DatabaseFile), SQLiteOpenFlags.ReadOnly);
        var places = new Dictionary<string, string>();
        foreach (var row in db.Table<LeagueRoomRow>())
        {
            foreach (var place in RoomPlayers.Read(row.Players).Where(p => ids.Contains(p.Id)))
            {
                place.Rank = 0;
                places[$"{row.Id}/{place.Id}"] =
                    $"{row.Name} {row.Season} {row.Division} {row.StartDate} {row.EndDate} {RoomPlayers.Write([place])}";
            }
        }
        return places;
    }

    private static IEnumerable<string> RoomChanges(
        Dictionary<string, string> before,
        Dictionary<string, string> after
    ) =>
        before
            .Keys.Union(after.Keys)
            .Where(key => before.GetValueOrDefault(key) != after.GetValueOrDefault(key))
            .Select(key =>
                $"league place {key} went from {before.GetValueOrDefault(key) ?? "nothing"} to {after.GetValueOrDefault(key) ?? "nothing"}"
            );

    private static async Task<string> FriendCodeAsync(LoadClient player) =>
        (await player.SendAsync("GetFriendCode", [], CancellationToken.None))["result"]!["SocialInfo"]![
            "FriendCode"
        ]!.GetValue<string>();

    /// <summary>One player asks, the other accepts: they are friends both ways.</summary>
    private static async Task BefriendAsync(LoadClient asking, LoadClient accepting)
    {
        await asking.SendAsync(
            "SetFriendRequest",
            new JsonObject { ["receiverId"] = accepting.PlayerId },
            CancellationToken.None
        );
        await accepting.SendAsync(
            "AnswerFriendRequest",
            new JsonObject
            {
                ["hasAccepted"] = true,
                ["isFromCode"] = false,
                ["isReferral"] = false,
                ["senderId"] = asking.PlayerId,
            },
            CancellationToken.None
        );
    }

    private static string Shorten(string text) => text.Length <= 300 ? text : text[..300] + "…";
}
