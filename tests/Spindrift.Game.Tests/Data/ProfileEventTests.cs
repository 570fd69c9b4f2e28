/*
 * Covers the UserDB calls that keep a player's profile: name, login time, game status, tutorials,
 * statistics, counters and purchases, and the MetaDB configuration document. Calls with a callback
 * are awaited through Call and judged by the value they return. Those without one are started
 * through Run, and their effect is read from the local copies, the stored record or a later fetch.
 */
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Config;
using Spindrift.Game.Data.Records;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Data;

public sealed class ProfileEventTests
{
    [Fact]
    public void Identity_login_progress_and_wheel_type_are_stored_and_the_local_copies_follow_the_flags()
    {
        using var world = new World();
        var player = world.Join();
        world.SetSeenTutorials(player.Id);

        player.Run(() => UserDB.ChangeDisplayName("Zoë \u00c1lvares"));
        var (status, serverTime) = player.Call<(PlayerStatus, double)>(done =>
            UserDB.UpdateLastLogin((s, t) => done((s, t)), null)
        );
        // With updateLocalStatus false the client's own gameStatus must stay as it was. It is
        // sampled on the next line, because the second update, which uses the default, does change
        // it.
        player.Run(() => UserDB.UpdateGameplayStatus(GameStatus.ISLAND_COMPLETE, null, updateLocalStatus: false));
        var localAfterQuiet = player.App.gameStatus;
        player.Run(() => UserDB.UpdateGameplayStatus(GameStatus.LEADERBOARD_PROMOTED));
        player.Run(() => UserDB.UpdateRouletteType(RouletteType.PostTutorial));
        // Read without waiting for the server, since the local model has to follow the call at
        // once.
        var modelType = player.Model.RouletteType;
        player.Run(() => UserDB.UpdateInGameTutorial(InGamePlayTutorial.PetRoom));
        var immune = player.Call<PlayerStatus>(done => UserDB.SetImmunity("StealImmunityOnPurchase", done, null));
        // UpdateInGameTutorial has no callback, so the stored list is polled. Tutorials are stored
        // by number, here 3, whereas the roulette type is stored by name.
        player.Until(() => player.Stored.At("PlayerStatus.InGamePlayTutorials")!.AsArray().Count == 1);

        Assert.Equal("Zoë Álvares", player.Stored.Text("SocialInfo.DisplayName"));
        Assert.Equal(World.StartTime.ToUnixTimeMilliseconds(), (status.LastLogin, serverTime).serverTime);
        Assert.Equal(20000, localAfterQuiet);
        Assert.Equal((int)GameStatus.LEADERBOARD_PROMOTED, player.App.gameStatus);
        Assert.Equal((int)GameStatus.LEADERBOARD_PROMOTED, player.Stored.Number("PlayerStatus.GameStatus"));
        Assert.Equal(RouletteType.PostTutorial, modelType);
        Assert.Equal("PostTutorial", player.Stored.Text("RouletteInfo.RouletteType"));
        Assert.Equal(3, player.Stored.At("PlayerStatus.InGamePlayTutorials")![0]!.GetValue<int>());
        // Immunity is a point in time on the server's millisecond scale, not a duration, so it
        // must lie after serverTime.
        Assert.True(immune.Immunity > serverTime);
        // With the player id cut out nothing may remain, so the reason passed to SetImmunity is
        // not sent. A second property would leave more than the two braces.
        Assert.Equal(
            "{}",
            player
                .Wire.LastSent("SetImmunity")
                .ToJsonString()
                .Replace($"\"id\":\"{player.Id}\"", "", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void Statistics_and_analytics_counters_are_read_set_and_added_to()
    {
        using var world = new World();
        var player = world.Join();

        player.Run(() => UserDB.UpdateStats(Stats.TotalSteal, 2.5));
        var stats = player.Call<Dictionary<Stats, double>>(done => UserDB.GetStats(done, null));
        // The first dictionary replaces values and the second adds to them; they travel as
        // SetFields and IncFields.
        var counted = player.Call<Analytics>(done =>
            UserDB.SetAnalytics(
                new OrderedDictionary<string, double> { ["StolenGoldToLog"] = 0 },
                new OrderedDictionary<string, double> { ["CoinsStolenOnIsland"] = 300 },
                done,
                null
            )
        );
        var linked = player.Call<Analytics>(done =>
            UserDB.SetAnalytics(new Dictionary<string, string> { ["LinkCampaign"] = "spring" }, done, null)
        );
        // Empty dictionaries still send a request with both objects present, and the answer brings
        // the unchanged counters, hence the 300 again.
        var empty = player.Call<Analytics>(done => UserDB.SetAnalytics([], [], done, null));

        Assert.Equal(14, stats.Count);
        // The 2.5 comes back as 2: the fraction is not kept, and the half is not rounded up.
        Assert.Equal(2, stats[Stats.TotalSteal]);
        Assert.Equal(300, counted.CoinsStolenOnIsland);
        Assert.Equal("spring", linked.LinkCampaign);
        Assert.Equal(
            """{"SetFields":{},"IncFields":{}}""",
            player.Wire.LastSent("SetAnalytics")["json"]!.ToJsonString()
        );
        Assert.Equal(300, empty.CoinsStolenOnIsland);
    }

    [Fact]
    public void Purchases_are_recorded_per_item_and_the_money_spent_is_added_up()
    {
        using var world = new World();
        var player = world.Join();

        var purchases = player.Call<PurchasesInfo>(done =>
            UserDB.SetItemPurchased(
                "gems_small",
                new ItemPurchased
                {
                    AmountPurchased = 2,
                    PurchaseValue = 1.99,
                    TimePurchased = 5,
                },
                done,
                null
            )
        );
        player.Run(() => UserDB.SetMoneySpent(3));
        player.Run(() => UserDB.SetMoneySpent(4));
        // SetMoneySpent adds to the total, 3 + 4 = 7. Both calls are started without a callback,
        // so the fetch below has to wait until the store holds the sum.
        player.Until(() => player.Stored.Number("PurchasesInfo.MoneySpent") == 7);
        var fetched = player.Call<PurchasesInfo>(done => UserDB.GetPurchaseInfo(done, null));

        Assert.Equal(1.99, purchases.ItemsPurchased["gems_small"].PurchaseValue);
        Assert.Equal(2, fetched.ItemsPurchased["gems_small"].AmountPurchased);
        Assert.Equal(7, fetched.MoneySpent);
    }

    /// <summary>
    /// The document belongs to the build, not to a player: the request carries the application
    /// version and no id, even though the player is logged in.
    /// </summary>
    [Fact]
    public void The_configuration_document_of_this_build_is_fetched_and_read_without_defaults()
    {
        using var world = new World();
        var player = world.Join();

        var text = player.Call<string>(done => MetaDB.GetJson(done, null));
        var config = new JSONManager(text);

        Assert.False(player.Wire.LastSent("GetMetaJson").ContainsKey("id"));
        Assert.Equal(
            BuildSettings.ApplicationVersion,
            player.Wire.LastSent("GetMetaJson")["version"]!.GetValue<string>()
        );
        Assert.Equal(50, config.GetIntField("MaxSpins"));
        // A missing key throws instead of giving 0, so a gap in the configuration cannot pass as a
        // real value.
        Assert.Throws<ConfigurationKeyException>(() => config.GetIntField("NoSuchKey"));
    }
}
