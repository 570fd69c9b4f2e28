/*
 * Checks attacks, steals and the choice of targets between players on one server. Each test starts
 * its own server, joins the players it needs and, where a raid needs something to hit, gives them
 * buildings through Build. Raids are sent as events by the raider. Their effects are then read
 * from three sides: the raider's answer, the victim's pushes and the stored records. A new player
 * starts with 500,000 coins and one shield, and the expected sums rest on that.
 */
using System.Text.Json.Nodes;

namespace Spindrift.Server.Tests;

public sealed class RaidTests
{
    /// <summary>
    /// A new object for each call, as TrySendAsync attaches the JSON it is given. BuildingId is the
    /// index into the Buildings and Damaged lists of the victim's island.
    /// </summary>
    private static JsonObject Shot(Player victim, int building, double cash = 300000) =>
        new()
        {
            ["Target"] = victim.Id,
            ["IslandId"] = 0,
            ["BuildingId"] = building,
            ["Cash"] = cash,
            ["Destroyed"] = 0,
            ["GameStatus"] = 20000,
        };

    /// <summary>
    /// One purchase raises the building by one level, so levels is also the level reached from an
    /// empty plot. Zero levels sends nothing.
    /// </summary>
    private static async Task Build(Player p, int building, int levels)
    {
        for (var i = 0; i < levels; i++)
        {
            await p.SendAsync(
                "PurchaseIslandBuilding",
                new JsonObject
                {
                    ["IslandId"] = 0,
                    ["BuildingId"] = building,
                    ["Price"] = 1,
                    ["FullPrice"] = 1,
                }
            );
        }
    }

    [Fact]
    public async Task A_hit_spends_a_shield_then_damages_and_the_victim_gets_pushes_and_a_revenge()
    {
        await using var server = await TestServer.StartAsync();
        await using var attacker = await server.JoinAsync("attacker");
        await using var victim = await server.JoinAsync("victim");
        await Build(victim, 1, 3);

        await attacker.SendAsync("AttackTarget", Shot(victim, 1));
        var blocked = victim.NextPush();
        // Code 1 marks a hit that the shield stopped. It uses up the victim's one shield, so the
        // next hit goes through.
        Assert.Equal((1, false), (blocked["code"]!.GetValue<int>(), blocked["hasBuildProtection"]!.GetValue<bool>()));

        await attacker.SendAsync("AttackTarget", Shot(victim, 1));
        var hit = victim.NextPush();
        // Code 0 marks a hit that did damage: building 1 falls from level 3 to 2.
        Assert.Equal((0, 1), (hit["code"]!.GetValue<int>(), hit["buildingId"]!.GetValue<int>()));

        await attacker.SendAsync("PowerShot", Shot(victim, 1));
        var guarded = victim.NextPush();
        // The building was damaged a moment ago and is still protected, so this third shot changes
        // neither its level nor its damaged mark.
        Assert.True(guarded["hasBuildProtection"]!.GetValue<bool>());

        var record = await victim.RecordAsync();
        Assert.Equal(0, record["UserResources"]!["Shields"]!.GetValue<double>());
        Assert.Equal(
            (2, true),
            (
                record["ActiveIsland"]!["Buildings"]![1]!.GetValue<int>(),
                record["ActiveIsland"]!["Damaged"]![1]!.GetValue<bool>()
            )
        );
        var revenges = await victim.SendAsync("GetRevenges");
        // The blocked and the guarded shots count towards the revenge as well as the one that did
        // damage.
        Assert.Equal(3, revenges["result"]!["Revenges"]![attacker.Id]!["Attacks"]!.GetValue<int>());

        // An hour is enough to end the protection. The next shot does damage again and takes the
        // building from level 2 to 1.
        server.Time.Advance(TimeSpan.FromHours(1));
        await attacker.SendAsync("PowerShot", Shot(victim, 1));
        Assert.Equal(0, victim.NextPush()["code"]!.GetValue<int>());
        record = await victim.RecordAsync();
        Assert.Equal(
            (1, true),
            (
                record["ActiveIsland"]!["Buildings"]![1]!.GetValue<int>(),
                record["ActiveIsland"]!["Damaged"]![1]!.GetValue<bool>()
            )
        );
        var paid = (await attacker.RecordAsync())["UserResources"]!["Cash"]!.GetValue<double>();
        // The attacker is paid for all four shots, even the two that did no damage: 500,000 + 4 *
        // 300,000 = 1,700,000.
        Assert.Equal(500000 + 4 * 300000, paid);
    }

    [Fact]
    public async Task Two_raids_on_one_victim_at_once_lose_no_update()
    {
        await using var server = await TestServer.StartAsync();
        await using var first = await server.JoinAsync("raider-1");
        await using var second = await server.JoinAsync("raider-2");
        await using var victim = await server.JoinAsync("target");
        // The two raiders aim at different buildings, so the state they compete for is the
        // victim's one shield and the attack count.
        await Build(victim, 0, 1);
        await Build(victim, 1, 1);

        await Task.WhenAll(
            first.SendAsync("AttackTarget", Shot(victim, 0)),
            second.SendAsync("AttackTarget", Shot(victim, 1))
        );

        // Either raid may reach the server first, so the codes are sorted before they are
        // compared.
        var codes = new[] { victim.NextPush(), victim.NextPush() }.Select(p => p["code"]!.GetValue<int>()).Order();
        // One raid meets the shield and the other does damage. If both had worked from the same
        // old record, both would have met the shield and the codes would be 1 and 1.
        Assert.Equal([0, 1], codes);
        var record = await victim.RecordAsync();
        Assert.Equal(0, record["UserResources"]!["Shields"]!.GetValue<double>());
        Assert.Single(record["ActiveIsland"]!["Damaged"]!.AsArray(), d => d!.GetValue<bool>());
        // A lost update would leave this count at 1.
        Assert.Equal(2, record["Stats"]!["AttackReceived"]!.GetValue<double>());
    }

    [Fact]
    public async Task A_steal_pays_the_stated_coins_and_takes_at_most_what_the_victim_holds()
    {
        await using var server = await TestServer.StartAsync();
        await using var thief = await server.JoinAsync("thief");
        await using var victim = await server.JoinAsync("rich");
        JsonObject Steal(string target, int cash) =>
            new()
            {
                ["Target"] = target,
                ["Cash"] = cash,
                ["FoundCashKing"] = false,
                ["GameStatus"] = 20000,
            };

        var answer = await thief.SendAsync("StealTarget", Steal(victim.Id, 600000));
        // An empty target stands for a made-up island: the coins are paid although no player loses
        // any.
        var missed = await thief.SendAsync("StealTarget", Steal("", 1000));

        Assert.Equal((600000, 1000), (answer["result"]!.GetValue<double>(), missed["result"]!.GetValue<double>()));
        // The victim is told what was really taken, its whole 500,000, and not the 600,000 the
        // thief was paid.
        Assert.Equal(500000, victim.NextPush()["amount"]!.GetValue<double>());
        var record = await victim.RecordAsync();
        Assert.Equal(0, record["UserResources"]!["Cash"]!.GetValue<double>());
        Assert.Equal(500000, record["Analytics"]!["StolenGoldToLog"]!.GetValue<double>());
        // Both steals are paid in full: 500,000 + 600,000 + 1,000 = 1,101,000.
        Assert.Equal(500000 + 601000, (await thief.RecordAsync())["UserResources"]!["Cash"]!.GetValue<double>());
    }

    [Fact]
    public async Task Targets_store_the_raid_code_and_never_offer_the_player_or_an_empty_island()
    {
        await using var server = await TestServer.StartAsync();
        await using var p = await server.JoinAsync("raider");
        await using var empty = await server.JoinAsync("empty");
        await using var builder = await server.JoinAsync("built");
        await using var learner = await server.JoinAsync("learner");
        await using var immune = await server.JoinAsync("immune");
        // The others get a building so that having an empty island cannot be the reason they are
        // left out. Only the player named empty goes without one.
        await Build(builder, 0, 1);
        await Build(p, 0, 1);
        await Build(learner, 0, 1);
        await Build(immune, 0, 1);
        // The learner is kept out by this game status alone, since its island has a building like
        // the others.
        await learner.SendAsync(
            "SetUserNumberData",
            extra: new JsonObject { ["key"] = "PlayerStatus.GameStatus", ["value"] = 15000 }
        );
        await immune.SendAsync("SetImmunity");

        // A single answer could miss an excluded player by chance, so the question is repeated.
        for (var i = 0; i < 20; i++)
        {
            var target = await p.SendAsync(
                "GetAttackTarget",
                new JsonObject { ["target"] = "", ["gameStatus"] = 21002 }
            );
            // The immune player is not in this list: its immunity is checked for the cash king and
            // the steal targets below, not for attacks.
            Assert.DoesNotContain(target["Id"]!.GetValue<string>(), new[] { p.Id, empty.Id, learner.Id });
        }
        // Asking for a target also stores the status sent with the question, here 21002.
        Assert.Equal(21002, (await p.RecordAsync())["PlayerStatus"]!["GameStatus"]!.GetValue<int>());

        // The two values bound the coins a king may hold. This range is wide enough for a new
        // player's 500,000.
        var king = await p.SendAsync(
            "GetCashKing",
            extra: new JsonObject { ["intValue1"] = 0, ["intValue2"] = 10_000_000 }
        );
        var kingId = king["CashKing"]!["Id"]!.GetValue<string>();
        Assert.DoesNotContain(kingId, new[] { immune.Id, learner.Id });
        for (var i = 0; i < 10; i++)
        {
            var targets = await p.SendAsync("GetStealTargets", new JsonObject { ["gameStatus"] = 22000 });
            // The king chosen by GetCashKing is kept, so each request for steal targets has to
            // name the same one.
            Assert.Equal(kingId, targets["CashKing"]!["Id"]!.GetValue<string>());
            Assert.DoesNotContain(
                targets["Others"]!.AsArray(),
                o =>
                    o!["_id"]!["$oid"]!.GetValue<string>() is var id
                    && (id == p.Id || id == kingId || id == immune.Id || id == learner.Id || id == empty.Id)
            );
        }
        Assert.Equal(22000, (await p.RecordAsync())["PlayerStatus"]!["GameStatus"]!.GetValue<int>());

        // Sent raw, so no player id goes along. The answer must hold at least three players
        // although limit is 1 and nobody here has linked an account, so neither setting narrows
        // it.
        var randoms = await p.SendRawAsync(
            "GetRandomPlayers",
            new JsonObject
            {
                ["json"] = new JsonObject
                {
                    ["limit"] = 1,
                    ["facebookOnly"] = true,
                    ["fields"] = new JsonArray("SocialInfo"),
                    ["ignoreIds"] = new JsonArray(),
                },
            }
        );
        Assert.True(JsonNode.Parse(randoms.ScriptData!)!["result"]!.AsArray().Count >= 3);
    }

    [Fact]
    public async Task The_steal_s_other_islands_are_poorer_than_the_king()
    {
        await using var server = await TestServer.StartAsync();
        await using var raider = await server.JoinAsync("raider");
        var rivals = new List<Player>();
        for (var i = 0; i < 3; i++)
            rivals.Add(await server.JoinAsync($"rival{i}"));
        // The raider builds too, so nobody in this test has an empty island.
        foreach (var p in rivals.Append(raider))
            await Build(p, 0, 1);
        // The first rival loses most of its coins and so falls in the king's range.
        await rivals[1]
            .SendAsync(
                "StealTarget",
                new JsonObject
                {
                    ["Target"] = rivals[0].Id,
                    ["Cash"] = 400000,
                    ["FoundCashKing"] = false,
                    ["GameStatus"] = 20000,
                }
            );

        // Of the players here only the robbed rival fits this range: 500,000 less 400,000 leaves
        // it about 100,000, while the others keep about 500,000 or more.
        var king = await raider.SendAsync(
            "GetCashKing",
            extra: new JsonObject { ["intValue1"] = 0, ["intValue2"] = 200_000 }
        );
        var targets = await raider.SendAsync("GetStealTargets", new JsonObject { ["gameStatus"] = 22000 });

        Assert.InRange(king["CashKing"]!["Cash"]!.GetValue<double>(), 0, 200_000);
        var kingCash = targets["CashKing"]!["Cash"]!.GetValue<double>();
        // Strictly less: another island holding the king's own amount would fail.
        Assert.All(
            targets["Others"]!.AsArray(),
            o => Assert.True(o!["UserResources"]!["Cash"]!.GetValue<double>() < kingCash)
        );
    }

    [Fact]
    public async Task A_made_up_island_s_hit_pays_and_ends_the_raid_in_one_event_and_steals_pass_32_bits()
    {
        await using var server = await TestServer.StartAsync();
        await using var p = await server.JoinAsync("raider");
        // Puts the player's status at 21003, so the 20000 read at the end shows that the raid is
        // over.
        await p.SendAsync("GetAttackTarget", new JsonObject { ["target"] = "", ["gameStatus"] = 21003 });
        var shot = new JsonObject
        {
            ["Target"] = "",
            ["IslandId"] = 3,
            ["BuildingId"] = 2,
            ["Cash"] = 3_000_000,
            ["Destroyed"] = 0,
            ["GameStatus"] = 20000,
        };

        await p.SendAsync("PowerShot", shot);
        var steal = await p.SendAsync(
            "StealTarget",
            new JsonObject
            {
                ["Target"] = "",
                ["Cash"] = 5L * int.MaxValue,
                ["FoundCashKing"] = false,
                ["GameStatus"] = 20000,
            }
        );

        var record = await p.RecordAsync();
        Assert.Equal(20000, record["PlayerStatus"]!["GameStatus"]!.GetValue<int>());
        Assert.Equal(5.0 * int.MaxValue, steal["result"]!.GetValue<double>());
        // A double holds whole numbers of this size exactly, so the sum of 10,740,918,235 can be
        // compared without a tolerance.
        Assert.Equal(500_000 + 3_000_000 + 5.0 * int.MaxValue, record["UserResources"]!["Cash"]!.GetValue<double>());
    }
}
