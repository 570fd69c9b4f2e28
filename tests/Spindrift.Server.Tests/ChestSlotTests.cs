using System.Text.Json.Nodes;
using Spindrift.Protocol.Records;
using Spindrift.Server.Storage;

namespace Spindrift.Server.Tests;

/// <summary>
/// The chest slot list holds the won chests only, in the order they were won: a chest beyond the four slots waits
/// in it, a swap exchanges it with a stored one, and opening or discarding takes the last chest of its kind away.
/// </summary>
public sealed class ChestSlotTests
{
    [Fact]
    public async Task Every_won_chest_is_kept_and_a_swap_exchanges_the_waiting_chest_with_a_stored_one()
    {
        await using var server = await TestServer.StartAsync();
        await using var p = await server.JoinAsync("hoarder");

        var start = await Slots(p, "UpdateUser");
        await Win(p, "Wood", "Silver", "Wood", "Gold");
        var six = await Win(p, "Royal", "Silver");
        var swapped = await Slots(p, "SwapRegularChest", new JsonObject { ["OldChest"] = 1, ["NewChest"] = 4 });
        var opened = await Slots(
            p,
            "OpenRegularChest",
            new JsonObject { ["UserResources"] = new JsonObject(), ["Chest"] = "Wood" }
        );
        var discarded = await Slots(p, "DiscardRegularChest", new JsonObject { ["Chest"] = "Silver" });

        Assert.Empty(start);
        Assert.Equal(["Wood", "Silver", "Wood", "Gold", "Royal", "Silver"], six);
        Assert.Equal(["Wood", "Royal", "Wood", "Gold", "Silver", "Silver"], swapped);
        Assert.Equal(["Wood", "Royal", "Gold", "Silver", "Silver"], opened);
        Assert.Equal(["Wood", "Royal", "Gold", "Silver"], discarded);
        Assert.Equal(discarded, await Slots(p, "UpdateUser"));
    }

    [Theory]
    [InlineData(0, 3)] // the second index must name a waiting chest, not a slot
    [InlineData(4, 4)] // the first index must name one of the four slots
    public async Task A_swap_that_names_no_stored_chest_and_waiting_chest_is_refused_and_changes_nothing(
        int oldChest,
        int newChest
    )
    {
        await using var server = await TestServer.StartAsync();
        await using var p = await server.JoinAsync("swapper");
        var before = await Win(p, "Wood", "Silver", "Gold", "Royal", "Wood");

        await p.RefusedAsync("SwapRegularChest", new JsonObject { ["OldChest"] = oldChest, ["NewChest"] = newChest });

        Assert.Equal(before, await Slots(p, "UpdateUser"));
    }

    [Fact]
    public async Task A_swap_with_no_chest_waiting_is_refused()
    {
        await using var server = await TestServer.StartAsync();
        await using var p = await server.JoinAsync("tidy");
        await Win(p, "Wood", "Silver");

        var refused = await p.RefusedAsync("SwapRegularChest", new JsonObject { ["OldChest"] = 0, ["NewChest"] = 1 });

        Assert.Equal("NO_WAITING_CHEST", refused["error"]!.GetValue<string>());
    }

    [Fact]
    public void A_stored_document_with_free_slot_marks_reads_as_its_chests_alone()
    {
        var document = PlayerStore.Deserialize(
            """{ "Treasures": { "ChestSlots": ["Gold", "Empty", "Wood", "Empty"] } }"""
        );

        Assert.Equal([Chest.Gold, Chest.Wood], document.Treasures.ChestSlots);
    }

    [Fact]
    public async Task A_won_chest_of_a_kind_that_is_no_chest_is_refused()
    {
        await using var server = await TestServer.StartAsync();
        await using var p = await server.JoinAsync("faker");

        await p.RefusedAsync(
            "UpdateRegularChests",
            new JsonObject
            {
                ["ChestSlots"] = new JsonArray("Empty"),
                ["MoneySpent"] = 0,
                ["IndexProgress"] = 0,
            }
        );

        Assert.Empty(await Slots(p, "UpdateUser"));
    }

    [Fact]
    public async Task Keys_are_set_as_a_total_and_stamp_the_crafting_time()
    {
        await using var server = await TestServer.StartAsync();
        await using var p = await server.JoinAsync("crafter");
        server.Time.Advance(TimeSpan.FromMinutes(5));
        var now = server.Time.GetUtcNow().ToUnixTimeMilliseconds();

        await p.SendAsync("UpdateKeys", extra: new JsonObject { ["intValue1"] = 3, ["intValue2"] = 120 });
        await p.SendAsync("UpdateKeys", extra: new JsonObject { ["intValue1"] = 5, ["intValue2"] = 30 });

        var record = await p.RecordAsync();
        Assert.Equal(5, record["UserResources"]!["Keys"]!.GetValue<double>());
        Assert.Equal(30, record["Treasures"]!["KeySeconds"]!.GetValue<double>());
        Assert.Equal(now, record["Treasures"]!["LastInteraction"]!.GetValue<double>());
    }

    private static Task<List<string>> Win(Player p, params string[] chests) =>
        Slots(
            p,
            "UpdateRegularChests",
            new JsonObject
            {
                ["ChestSlots"] = new JsonArray([.. chests.Select(c => (JsonNode)c)]),
                ["MoneySpent"] = 0,
                ["IndexProgress"] = 0,
            }
        );

    private static async Task<List<string>> Slots(Player p, string key, JsonObject? json = null)
    {
        var answer = key == "UpdateUser" ? await p.RecordAsync() : await p.SendAsync(key, json);
        return [.. answer["Treasures"]!["ChestSlots"]!.AsArray().Select(s => s!.GetValue<string>())];
    }
}
