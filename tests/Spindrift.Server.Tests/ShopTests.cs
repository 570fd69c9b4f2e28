/*
 * Checks offers, popups, purchases and the catalogue against servers started inside the test
 * process. Players send requests whose raw answers Script parses, and Offers and BundlesAsync pick
 * their lists out of that. Tests that need other content work on a ContentCopy and edit it before
 * the server starts. The day test depends on the virtual clock, which moves only when told to.
 */
using System.Text.Json.Nodes;
using Spindrift.Testing;

namespace Spindrift.Server.Tests;

/// <summary>The shop's side of the server: its announcements by day, purchases that pay or do nothing, and the catalogue's check.</summary>
public sealed class ShopTests
{
    /// <summary>
    /// Milliseconds in a day, 24 × 60 × 60 × 1000, the unit of the offers' EndDate.
    /// </summary>
    private const double Day = 86_400_000;

    [Fact]
    public async Task Each_UTC_day_serves_the_starter_pack_and_offers_of_its_own_that_the_configuration_carries()
    {
        await using var server = await TestServer.StartAsync();
        await using var p = await server.JoinAsync("shopper");

        var today = Offers(await p.SendRawAsync("GetPromotions", Empty()));
        var bundles = await BundlesAsync(p);
        // The next UTC midnight: whole days since the Unix epoch, plus one, back in milliseconds.
        // From the server's start at noon that is 12 hours ahead. It has to be worked out before
        // the clock advances, or it would belong to the following day.
        var midnight = (Math.Floor(server.Time.GetUtcNow().ToUnixTimeMilliseconds() / Day) + 1) * Day;
        server.Time.Advance(TimeSpan.FromDays(1));
        var tomorrow = Offers(await p.SendRawAsync("GetPromotions", Empty()));

        Assert.Equal("vexhaven_offer_starter1", today[0]["OfferID"]!.GetValue<string>());
        Assert.Null(today[0]["EndDate"]);
        // The starter pack leads the list and has no end, so it is left out of the checks on the
        // two daily offers.
        var daily = today.Skip(1).ToList();
        Assert.Equal(2, daily.Count);
        Assert.All(daily, o => Assert.Equal(midnight, o["EndDate"]!.GetValue<double>()));
        Assert.All(daily, o => Assert.EndsWith("_20260301", o["OfferID"]!.GetValue<string>()));
        // Clients look an offer up by its id, day suffix included, so the configuration served on
        // that same day must hold a bundle under exactly that key.
        Assert.All(daily, o => Assert.True(bundles.ContainsKey(o["OfferID"]!.GetValue<string>())));
        // No daily id may come back the next day.
        Assert.Empty(
            tomorrow
                .Skip(1)
                .Select(o => o["OfferID"]!.GetValue<string>())
                .Intersect(daily.Select(o => o["OfferID"]!.GetValue<string>()))
        );
    }

    [Fact]
    public async Task Popups_are_served_in_their_window_and_an_empty_calendar_still_answers_both_lists()
    {
        await using var server = await TestServer.StartAsync();
        await using var p = await server.JoinAsync("reader");
        var popups = Script(await p.SendRawAsync("GetContextualPopups", Json()));
        Assert.Equal(2, popups["result"]!.AsArray().Count);

        // A calendar without offers must still give empty lists. A missing list would fail in
        // AsArray instead of passing as empty.
        using var content = ContentCopy.Copy(withoutOffers: true);
        using var data = new TempFolder("spindrift-shop-");
        await using var bare = await TestServer.StartAsync(data.Path, content.Path);
        await using var q = await bare.JoinAsync("reader");
        Assert.Empty(Offers(await q.SendRawAsync("GetPromotions", Empty())));
        Assert.Empty(Script(await q.SendRawAsync("GetContextualPopups", Json()))["result"]!.AsArray());
    }

    [Fact]
    public async Task A_purchase_that_would_leave_a_resource_below_zero_changes_nothing()
    {
        await using var server = await TestServer.StartAsync();
        await using var p = await server.JoinAsync("spender");
        var before = (await p.RecordAsync())["UserResources"]!.AsObject();

        // The gain in Cash could be applied by itself, while the Gems would fall far below zero.
        // Comparing both balances afterwards shows that the request is taken whole or not at all.
        var refused = await p.RefusedAsync(
            "IncrementUserResources",
            new JsonObject
            {
                ["UserResources"] = new JsonObject { ["Cash"] = 1000, ["Gems"] = -100_000 },
            }
        );
        var after = (await p.RecordAsync())["UserResources"]!.AsObject();
        // The same request with a cost the player can pay goes through, so the refusal above came
        // from the amount and not from the form of the request.
        var paid = await p.SendAsync(
            "IncrementUserResources",
            new JsonObject
            {
                ["UserResources"] = new JsonObject { ["Cash"] = 1000, ["Gems"] = -10 },
            }
        );

        Assert.Equal("INSUFFICIENT", refused["error"]!.GetValue<string>());
        Assert.Equal(before["Cash"]!.GetValue<double>(), after["Cash"]!.GetValue<double>());
        Assert.Equal(before["Gems"]!.GetValue<double>(), after["Gems"]!.GetValue<double>());
        Assert.Equal(before["Gems"]!.GetValue<double>() - 10, paid["UserResources"]!["Gems"]!.GetValue<double>());
    }

    [Theory]
    [InlineData("five items", "Bundles.vexhaven_offer_coins.items")]
    [InlineData("discount of 1", "Bundles.vexhaven_offer_coins.discount")]
    [InlineData("unknown item", "ShopAvailability.Coins")]
    [InlineData("zero rate", "IAI.vexhaven_g_coins_1")]
    [InlineData("offer without bundle", "Bundles.vexhaven_offer_gone")]
    public async Task A_catalogue_fault_is_named_when_the_server_starts(string fault, string named)
    {
        using var content = ContentCopy.Copy();
        using var data = new TempFolder("spindrift-shop-");
        var path = Path.Combine(content.Path, "config", "game.json");
        var document = JsonNode.Parse(await File.ReadAllTextAsync(path))!.AsObject();
        var coins = document["Bundles"]!["vexhaven_offer_coins"]!;
        // Each case plants a single fault, so the name in the message can only stem from that one.
        // The last case alters the offers file instead, and game.json is then written back with
        // its content unchanged.
        switch (fault)
        {
            case "five items":
                coins["items"] = new JsonArray("UR_Cash_1", "UR_Cash_2", "UR_Cash_3", "UR_Spins_1", "UR_Gems_1");
                break;
            case "discount of 1":
                coins["discount"] = 1;
                break;
            case "unknown item":
                document["ShopAvailability"]!["Coins"]!.AsArray().Add("UR_Gold_5");
                break;
            case "zero rate":
                document["IAI"]!["vexhaven_g_coins_1"]!["value"] = 0;
                break;
            default:
                var offers = Path.Combine(content.Path, "server", "offers.json");
                var calendar = JsonNode.Parse(await File.ReadAllTextAsync(offers))!;
                calendar["DailyOffers"]![0]!["Bundle"] = "vexhaven_offer_gone";
                await File.WriteAllTextAsync(offers, calendar.ToJsonString());
                break;
        }
        await File.WriteAllTextAsync(path, document.ToJsonString());

        var error = await Assert.ThrowsAsync<ServerStartException>(() =>
            ServerHost.StartAsync(
                TestServer.Options(data.Path, content.Path, TimeProvider.System),
                CancellationToken.None
            )
        );

        // The quotes are part of the search, so the message must give the exact path and not
        // merely a longer one that contains it.
        Assert.Contains($"\"{named}\"", error.Message);
    }

    /// <summary>
    /// Builds a new object for each request, because a JsonNode can have only one parent.
    /// </summary>
    private static JsonObject Empty() => new() { ["json"] = new JsonObject() };

    /// <summary>The attributes of a popups request: its "json" and no "id".</summary>
    private static JsonObject Json() =>
        new()
        {
            ["json"] = new JsonObject { ["version"] = "", ["appPlatform"] = "Android" },
        };

    /// <summary>
    /// Asks for the configuration as a client does, so the bundles are those served at the clock's
    /// present day.
    /// </summary>
    private static async Task<JsonObject> BundlesAsync(Player p)
    {
        var meta = await p.SendRawAsync("GetMetaJson", []);
        return Script(meta)["json"]!["Bundles"]!.AsObject();
    }

    private static List<JsonNode> Offers(Platform.Backend.EventResult answer) =>
        [.. Script(answer)["Promotions"]!.AsArray().Select(n => n!)];

    /// <summary>
    /// Needs an answer whose ScriptData is a JSON object; null or any other kind of JSON throws and
    /// fails the test.
    /// </summary>
    private static JsonObject Script(Platform.Backend.EventResult answer) =>
        JsonNode.Parse(answer.ScriptData!)!.AsObject();
}
