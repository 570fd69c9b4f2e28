/*
 * Takes a player through a league season: building stars, claiming the promotion, joining a room
 * and collecting the prize after the season. A player without a division gets no room, so the
 * promotion has to be claimed before an update returns one. The tests move the server's clock into
 * and past the season, and repeat each claim to show that the wallet changes once.
 */
using System.Text.Json.Nodes;

namespace Spindrift.Server.Tests;

/// <summary>The league on the server: rooms scored by the server's own stars, promotions and season prizes paid once.</summary>
public sealed class LeagueTests
{
    /// <summary>
    /// A room holds these and the player, so its count is 13.
    /// </summary>
    private const int Rivals = 12;

    /// <summary>The test server starts in an off-season, half a day before its season begins.</summary>
    private static readonly TimeSpan IntoSeason = TimeSpan.FromHours(13);

    /// <summary>From there past the season's end.</summary>
    private static readonly TimeSpan ToSeasonEnd = TimeSpan.FromDays(7);

    [Fact]
    public async Task A_room_ranks_by_the_servers_stars_and_a_promotion_is_committed_and_paid_once()
    {
        await using var server = await TestServer.StartAsync();
        // Without this the player would act in the off-season.
        server.Time.Advance(IntoSeason);
        await using var p = await server.JoinAsync("climber");
        await BuildLevelsAsync(p, 10);

        // The reported value is not the score: the server counts the stars itself.
        var first = await p.SendAsync("UpdateLeaderboardRoom", Score(99_999));
        // The stars have earned a division that is not yet claimed: the room is empty, the rank is
        // still -1, and the answer offers the move from -1 to 0.
        Assert.Empty(first["LeaderboardRoom"]!.AsObject());
        Assert.Equal(-1, first["LeaderboardConfig"]!["DivisionRank"]!.GetValue<int>());
        Assert.Equal(3, first["LeaderboardConfig"]!["Divisions"]!.AsArray().Count);
        Assert.True(first["DivisionPromoted"]!["Promoted"]!.GetValue<bool>());
        Assert.Equal(-1, first["DivisionPromoted"]!["PreviousDivision"]!.GetValue<int>());
        Assert.Equal(0, first["DivisionPromoted"]!["LeaderboardConfig"]!["DivisionRank"]!.GetValue<int>());

        var wallet = Wallet(await p.RecordAsync());
        // Claiming commits the division and pays for joining it: 10 spins and 20,000 cash.
        var claimed = await p.SendAsync("PromoteLeaderboardDivision", Score(0));
        // A repeated claim is answered without a reward and with the same wallet, not refused.
        var again = await p.SendAsync("PromoteLeaderboardDivision", Score(0));
        Assert.Equal("league_0_join", claimed["Reward"]!.GetValue<string>());
        Assert.Equal((wallet.Spins + 10, wallet.Cash + 20_000), Wallet(claimed));
        Assert.Null(again["Reward"]);
        Assert.Equal(Wallet(claimed), Wallet(again));

        // The same request as the first one, but with the division committed it now returns a
        // room.
        var joined = await p.SendAsync("UpdateLeaderboardRoom", Score(99_999));
        var room = joined["LeaderboardRoom"]!;
        Assert.Matches("^[0-9a-f]{24}$", room["_id"]!["$oid"]!.GetValue<string>());
        Assert.Equal("Global", room["LeaderboardName"]!.GetValue<string>());
        Assert.Equal(Rivals + 1, room["PlayerCount"]!.GetValue<int>());
        // Ten levels built make ten stars, whatever value was reported.
        Assert.Equal(10, room["Players"]![p.Id]!["Value"]!.GetValue<int>());
        // The first ranks of the prize tiers: ranks 1 and 2 have their own, the third begins at 3
        // and the last at 11.
        Assert.Equal([1, 2, 3, 11], room["Rewards"]!.AsArray().Select(t => t!["initialRank"]!.GetValue<int>()));
        Assert.False(joined["DivisionPromoted"]!["Promoted"]!.GetValue<bool>());
        Assert.Equal(
            room["_id"]!["$oid"]!.GetValue<string>(),
            joined["Leaderboards"]!["ActiveRooms"]![0]!["Id"]!.GetValue<string>()
        );

        // A board name other than Global is refused as a bad attribute.
        var refused = await p.RefusedAsync(
            "UpdateLeaderboardRoom",
            new JsonObject
            {
                ["lbName"] = "Other",
                ["value"] = 0,
                ["isEligible"] = false,
            }
        );
        Assert.Equal("BAD_ATTRIBUTE", refused["error"]!.GetValue<string>());
    }

    [Fact]
    public async Task A_finished_room_is_read_by_its_players_only_and_pays_its_tier_once()
    {
        await using var server = await TestServer.StartAsync();
        server.Time.Advance(IntoSeason);
        await using var p = await server.JoinAsync("player");
        await using var q = await server.JoinAsync("outsider");
        await BuildLevelsAsync(p, 10);
        // The promotion can be claimed without an update before it; the update that follows then
        // gives the room whose id is kept for later.
        await p.SendAsync("PromoteLeaderboardDivision", Score(0));
        var id = (await p.SendAsync("UpdateLeaderboardRoom", Score(0)))["LeaderboardRoom"]!["_id"]![
            "$oid"
        ]!.GetValue<string>();

        // Somebody outside the room gets an empty room rather than a refusal.
        Assert.Empty(
            (await q.SendAsync("GetLeaderboardRoom", null, new JsonObject { ["id"] = id }))[
                "LeaderboardRoom"
            ]!.AsObject()
        );
        // While the season runs there is no result to reward, and asking early must not spend the
        // prize.
        Assert.Empty((await p.SendAsync("RewardLeaderboardResult", Name()))["LeaderboardRoom"]!.AsObject());

        server.Time.Advance(ToSeasonEnd);
        // The finished room stays readable by its id for a player who was in it.
        var finished = await p.SendAsync("GetLeaderboardRoom", null, new JsonObject { ["id"] = id });
        Assert.Equal(id, finished["LeaderboardRoom"]!["_id"]!["$oid"]!.GetValue<string>());
        Assert.Equal(203, p.NextPush()["code"]!.GetValue<int>());
        // Taken just before the claim, so that the rise in spins comes from the prize.
        var before = Wallet(await p.RecordAsync());
        var paid = await p.SendAsync("RewardLeaderboardResult", Name());
        var twice = await p.SendAsync("RewardLeaderboardResult", Name());

        Assert.Equal(id, paid["LeaderboardRoom"]!["_id"]!["$oid"]!.GetValue<string>());
        Assert.Equal(server.Time.GetUtcNow().ToUnixTimeMilliseconds(), paid["ServerTime"]!.GetValue<double>());
        Assert.StartsWith("league_0_prize", paid["Reward"]!.GetValue<string>());
        Assert.True(Wallet(paid).Spins > before.Spins);
        // The second claim finds no room waiting and brings no reward.
        Assert.Empty(twice["LeaderboardRoom"]!.AsObject());
        Assert.Null(twice["Reward"]);
        // Compares the stored wallet with the one after the first payment, so a second payment
        // would show even if its answer hid it.
        Assert.Equal(Wallet(paid), Wallet(await p.RecordAsync()));
    }

    /// <summary>
    /// The value is only what the client reports; the room's score does not come from it.
    /// </summary>
    private static JsonObject Score(double value) =>
        new()
        {
            ["lbName"] = "Global",
            ["value"] = value,
            ["isEligible"] = true,
        };

    private static JsonObject Name() => new() { ["lbName"] = "Global" };

    /// <summary>
    /// Works on answers and records alike, as both carry UserResources. The tuple lets spins and
    /// cash be compared in one assertion.
    /// </summary>
    private static (double Spins, double Cash) Wallet(JsonObject answer) =>
        (answer["UserResources"]!["Spins"]!.GetValue<double>(), answer["UserResources"]!["Cash"]!.GetValue<double>());

    /// <summary>Builds levels for nothing, each a star, two on each base in turn.</summary>
    private static async Task BuildLevelsAsync(Player p, int levels)
    {
        // For i = 0 to 4 each base gets its first level and for i = 5 to 9 its second; each
        // purchase is awaited before the next is sent.
        for (var i = 0; i < levels; i++)
            await p.SendAsync(
                "PurchaseIslandBuilding",
                new JsonObject
                {
                    ["IslandId"] = 0,
                    ["BuildingId"] = i % 5,
                    ["Price"] = 0,
                    ["FullPrice"] = 0,
                }
            );
    }
}
