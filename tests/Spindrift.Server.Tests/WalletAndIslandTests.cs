/*
 * Plays the wheel, building, worker and start-up events against a test server and checks the
 * arithmetic behind each answer. Every test starts its own server and joins its own player, then
 * sends events in an order that matters, since later expectations add up what earlier steps
 * stored. Prices paid and full prices are kept apart throughout: the first is taken from Cash, the
 * second is added to Treasures.MoneySpent. Time comes from the server's controllable clock, so
 * time stamps and earnings can be compared exactly or to a few decimals.
 */
using System.Text.Json.Nodes;

namespace Spindrift.Server.Tests;

public sealed class WalletAndIslandTests
{
    [Fact]
    public async Task Wheel_results_charge_the_bet_and_pay_the_stated_value()
    {
        await using var server = await TestServer.StartAsync();
        await using var p = await server.JoinAsync("wheel");
        var before = (await p.RecordAsync())["UserResources"]!;
        double Cash(JsonNode w) => w["Cash"]!.GetValue<double>();
        double Spins(JsonNode w) => w["Spins"]!.GetValue<double>();

        // The multiplier is the bet in spins and does not scale the prize: 6000 is paid as 6000,
        // and 2 spins are taken.
        var win = await p.SendAsync(
            "IncrementUserDataWithSpin",
            new JsonObject
            {
                ["resource"] = "UserResources.Cash",
                ["value"] = 6000.0,
                ["multiplier"] = 2,
            }
        );
        Assert.Equal(
            (Cash(before) + 6000, Spins(before) - 2),
            (Cash(win["UserResources"]!), Spins(win["UserResources"]!))
        );
        // Compares the member names in sequence, so their order in the answer is checked too.
        Assert.Equal(["UserResources", "PlayerStatus", "RouletteInfo"], win.Select(m => m.Key));

        var more = await p.SendAsync(
            "IncrementUserDataWithSpin",
            new JsonObject
            {
                ["resource"] = "UserResources.Spins",
                ["value"] = 20,
                ["multiplier"] = 2,
            }
        );
        // When the prize is itself spins, both effects land on one balance: 20 won less 2 bet is
        // 18, on top of the 2 spent on the first turn.
        Assert.Equal(Spins(before) - 2 + 18, Spins(more["UserResources"]!));

        var state = await p.SendAsync("GetSpins");
        Assert.Equal(Spins(more["UserResources"]!), Spins(state["UserResources"]!));
        Assert.Equal(server.Time.GetUtcNow().ToUnixTimeMilliseconds(), state["CurrentTime"]!.GetValue<double>());

        var consumed = await p.SendAsync(
            "ConsumeResourcesSetStatus",
            new JsonObject
            {
                ["UserResources"] = new JsonObject { ["CPowerShot"] = 1 },
                ["GameStatus"] = 21100,
            }
        );
        Assert.True(consumed["result"]!.GetValue<bool>());
        // The first call used the only CPowerShot. This one is answered with result false rather
        // than an error, and the status sent with it is not stored, so 21100 stays.
        var short_ = await p.SendAsync(
            "ConsumeResourcesSetStatus",
            new JsonObject
            {
                ["UserResources"] = new JsonObject { ["CPowerShot"] = 1 },
                ["GameStatus"] = 21101,
            }
        );
        Assert.False(short_["result"]!.GetValue<bool>());
        var record = await p.RecordAsync();
        Assert.Equal(21100, record["PlayerStatus"]!["GameStatus"]!.GetValue<int>());
        Assert.Equal(0, record["UserResources"]!["CPowerShot"]!.GetValue<double>());

        var upgraded = await p.SendAsync("UpgradeRoulette", new JsonObject { ["Resource"] = "CRouletteUpgrade" });
        Assert.Equal(1, upgraded["RouletteInfo"]!["RouletteUpgradeNumber"]!.GetValue<int>());
        // Written under PlayerStatus.RouletteType but read back below from
        // RouletteInfo.RouletteType; the server maps the one key to the other.
        await p.SendAsync(
            "SetUserStringData",
            extra: new JsonObject { ["key"] = "PlayerStatus.RouletteType", ["value"] = "PostTutorial" }
        );
        Assert.Equal("PostTutorial", (await p.RecordAsync())["RouletteInfo"]!["RouletteType"]!.GetValue<string>());
    }

    [Fact]
    public async Task Building_raises_or_repairs_and_counts_the_full_price_toward_chests()
    {
        await using var server = await TestServer.StartAsync();
        await using var p = await server.JoinAsync("builder");
        var cash = (await p.RecordAsync())["UserResources"]!["Cash"]!.GetValue<double>();
        // Price is what the player pays, full what counts toward chests; they differ when part of
        // the price is covered some other way.
        JsonObject Buy(int building, double price, double full) =>
            new()
            {
                ["IslandId"] = 0,
                ["BuildingId"] = building,
                ["Price"] = price,
                ["FullPrice"] = full,
            };

        // An unbuilt building stands at -1, as building 3 shows further down, so the first
        // purchase brings it to level 0.
        var built = await p.SendAsync("PurchaseIslandBuilding", Buy(2, 20000, 20000));
        Assert.Equal(0, built["ActiveIsland"]!["Buildings"]![2]!.GetValue<int>());
        Assert.Equal(cash - 20000, built["UserResources"]!["Cash"]!.GetValue<double>());
        Assert.Equal(["UserResources", "Treasures", "ActiveIsland", "DivisionPromoted"], built.Select(m => m.Key));

        // Only 1000 leaves Cash, but the full 40000 is counted: 20000 + 40000 = 60000.
        var gems = await p.SendAsync("PurchaseIslandBuilding", Buy(2, 1000, 40000));
        Assert.Equal(1, gems["ActiveIsland"]!["Buildings"]![2]!.GetValue<int>());
        Assert.Equal(60000, gems["Treasures"]!["MoneySpent"]!.GetValue<double>());

        await using var raider = await server.JoinAsync("raider");
        // Shields are emptied first so that the raid below reaches the building and damages it.
        await p.SendAsync(
            "SetUserNumberData",
            extra: new JsonObject { ["key"] = "UserResources.Shields", ["value"] = 0 }
        );
        await raider.SendAsync(
            "AttackTarget",
            new JsonObject
            {
                ["Target"] = p.Id,
                ["IslandId"] = 0,
                ["BuildingId"] = 2,
                ["Cash"] = 0,
                ["Destroyed"] = 0,
                ["GameStatus"] = 20000,
            }
        );
        // Buying a damaged building mends it in place: the level stays 1 and the Damaged flag
        // clears, yet its full price still counts, 60000 + 700.
        var mended = await p.SendAsync("PurchaseIslandBuilding", Buy(2, 500, 700));
        Assert.Equal(
            (1, false),
            (
                mended["ActiveIsland"]!["Buildings"]![2]!.GetValue<int>(),
                mended["ActiveIsland"]!["Damaged"]![2]!.GetValue<bool>()
            )
        );
        Assert.Equal(60700, mended["Treasures"]!["MoneySpent"]!.GetValue<double>());

        var tooMuch = await p.RefusedAsync("PurchaseIslandBuilding", Buy(3, 1e9, 1e9));
        Assert.Equal("INSUFFICIENT", tooMuch["error"]!.GetValue<string>());
        var record = await p.RecordAsync();
        Assert.Equal(-1, record["ActiveIsland"]!["Buildings"]![3]!.GetValue<int>());
        // Sum of the prices paid, 20000 + 1000 + 500; the refused purchase took nothing.
        Assert.Equal(cash - 21500, record["UserResources"]!["Cash"]!.GetValue<double>());
        // Two raises, one repair and one refusal leave 2.
        Assert.Equal(2, record["UserResources"]!["Exp"]!.GetValue<double>());

        // The item's cost is sent here as a negative change, unlike ConsumeResourcesSetStatus,
        // which takes a positive amount. Cash stays as it was although MoneySpent is 5000.
        var repaired = await p.SendAsync(
            "RepairBuildings",
            new JsonObject
            {
                ["MoneySpent"] = 5000,
                ["UserResources"] = new JsonObject { ["CRepairAllBuildings"] = -1 },
            }
        );
        Assert.Equal(cash - 21500, repaired["UserResources"]!["Cash"]!.GetValue<double>());
        Assert.Equal(0, repaired["UserResources"]!["CRepairAllBuildings"]!.GetValue<double>());
    }

    [Fact]
    public async Task A_building_brought_whole_to_its_top_level_is_shielded_from_attacks_for_half_an_hour()
    {
        await using var server = await TestServer.StartAsync();
        await using var p = await server.JoinAsync("builder");
        // A JsonNode can have only one parent, so every purchase sends a clone of this template.
        var buy = new JsonObject
        {
            ["IslandId"] = 0,
            ["BuildingId"] = 1,
            ["Price"] = 1,
            ["FullPrice"] = 1,
        };
        double Protection(JsonNode answer) => answer["ActiveIsland"]!["BuildingProtected"]![1]!.GetValue<double>();

        // Four purchases take the building from -1 through levels 0 to 3, none of which grants
        // protection; the fifth reaches level 4, the top.
        var lower = new List<double>();
        for (var level = 0; level < 4; level++)
            lower.Add(Protection(await p.SendAsync("PurchaseIslandBuilding", buy.DeepClone().AsObject())));
        var top = Protection(await p.SendAsync("PurchaseIslandBuilding", buy.DeepClone().AsObject()));

        Assert.All(lower, end => Assert.Equal(0, end));
        // The clock has not moved since the server started, so the protection ends exactly 30
        // minutes after Start.
        Assert.Equal(TestServer.Start.AddMinutes(30).ToUnixTimeMilliseconds(), top);
    }

    [Fact]
    public async Task A_worker_settles_the_bank_at_the_old_rate_and_counts_its_full_price_toward_chests()
    {
        await using var server = await TestServer.StartAsync();
        await using var p = await server.JoinAsync("boss");
        // The remainder cycles through buildings 0 to 4, giving each five purchases and so its top
        // level, which must come before CompleteActiveIsland. The 25 full prices of 1 show up in
        // the final sum.
        for (var i = 0; i < 25; i++)
        {
            await p.SendAsync(
                "PurchaseIslandBuilding",
                new JsonObject
                {
                    ["IslandId"] = 0,
                    ["BuildingId"] = i % 5,
                    ["Price"] = 1,
                    ["FullPrice"] = 1,
                }
            );
        }
        await p.SendAsync("CompleteActiveIsland", extra: new JsonObject { ["intValue"] = 0 });
        var config = JsonNode.Parse(
            await File.ReadAllTextAsync(Path.Combine(server.ContentFolder, "config", "game.json"))
        )!;
        // Index 0 holds the rate for one worker, the number employed while the clock is advanced.
        var oneWorkerRate = config["Idle_InitialWorkerRate"]![0]!.GetValue<double>();
        JsonObject Hire(double price, double full) =>
            new()
            {
                ["IslandId"] = 0,
                ["Price"] = price,
                ["FullPrice"] = full,
            };

        await p.SendAsync("PurchaseWorker", Hire(100, 500));
        server.Time.Advance(TimeSpan.FromSeconds(84600));
        // Hiring settles what one worker earned so far. The clock stands still between this and
        // the bank reading, so the second worker adds nothing to Amount.
        var second = await p.SendAsync("PurchaseWorker", Hire(200, 900));
        var bank = (await p.SendAsync("GetWorkersBank"))["WorkersBank"]!;

        Assert.Equal(oneWorkerRate, bank["Amount"]!.GetValue<double>(), 6);
        Assert.Equal(2, second["CompletedIsland"]!["0"]!["Workers"]!.GetValue<int>());
        // Full prices count, not the 100 and 200 paid: 25 + 500 + 900 = 1425.
        Assert.Equal(25 + 500 + 900, second["Treasures"]!["MoneySpent"]!.GetValue<double>());
    }

    [Fact]
    public async Task The_start_record_keeps_the_stored_name_and_comes_whole_in_reading_order()
    {
        await using var server = await TestServer.StartAsync();
        await using var p = await server.JoinAsync("starter");
        await p.SendAsync(
            "SetUserStringData",
            extra: new JsonObject { ["key"] = "SocialInfo.DisplayName", ["value"] = "Zoë Ærø" }
        );
        var code = (await p.SendAsync("GetFriendCode"))["result"]!["SocialInfo"]!["FriendCode"]!.GetValue<string>();
        // A value that differs from a new player's, so the 0 expected later proves that UpdateUser
        // returns a reset Exp and not the stored one.
        await p.SendAsync(
            "SetUserNumberData",
            extra: new JsonObject { ["key"] = "UserResources.Exp", ["value"] = 999 }
        );

        // Sends a guest name and an empty friend code to show that neither replaces what is
        // stored, whereas GameVersion is taken over. TrySendAsync gives access to the raw
        // ScriptData text needed below.
        var result = await p.TrySendAsync(
            "UpdateUser",
            new JsonObject
            {
                ["SocialInfo"] = new JsonObject
                {
                    ["FacebookId"] = "",
                    ["GoogleId"] = "",
                    ["DisplayName"] = "Guest77",
                    ["FriendCode"] = "",
                },
                ["GameVersion"] = 2,
                ["Language"] = 1,
            }
        );
        var record = JsonNode.Parse(result.ScriptData!)!.AsObject();

        Assert.Contains("\"Zoë Ærø\"", result.ScriptData);
        Assert.Equal("Zoë Ærø", record["SocialInfo"]!["DisplayName"]!.GetValue<string>());
        Assert.Equal(code, record["SocialInfo"]!["FriendCode"]!.GetValue<string>());
        Assert.Equal(0, record["UserResources"]!["Exp"]!.GetValue<double>());
        // Member order is part of the expectation; only the first four names are compared.
        Assert.Equal(["ServerTime", "UserResources", "ActiveIsland", "Treasures"], record.Select(m => m.Key).Take(4));
        Assert.Equal(14, record["Stats"]!.AsObject().Count);
        Assert.Equal(6, record["Pets"]!.AsObject().Count);
        Assert.Equal(2, record["PlayerStatus"]!["GameVersion"]!.GetValue<int>());
    }
}
