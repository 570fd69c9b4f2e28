/*
 * Follows changes to a player's wallet, spins and wheel from the UserDB call to the server and
 * back. Each test joins one player to a fresh World and compares up to three views of a change:
 * the event on the wire through LastSent, the records given to the callback, and the player
 * document in Stored. Balances are read before a change and compared as differences, so the tests
 * do not depend on the amounts a new player starts with. Some tests alter the server's answer
 * first, to reach the client's fallbacks.
 */
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Data;

public sealed class WalletEventTests
{
    /// <summary>
    /// Halves go to the even neighbour: 2.5 becomes 2 but 3.5 becomes 4, and -2.5 becomes -2.
    /// Rounding away from zero would give 3, 4 and -3.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(-2.5, -2)]
    public void Number_fields_go_out_as_whole_numbers_halves_to_even(double amount, long sent)
    {
        using var world = new World();
        var player = world.Join();
        var before = player.Stored.Number("UserResources.Gems");

        // Setting uses the magnitude, so the -2.5 row sets Keys to 2 and no balance is set below
        // zero, while the increment below keeps the sign.
        var wallet = player.Call<UserResources>(done =>
            UserDB.SetResource(UserResourcesKey.Keys, Math.Abs(amount), done, null)
        );
        player.Call<UserResources>(done =>
            UserDB.UpdateResources(UserResourcesKey.Gems, amount, (w, _, _) => done(w), null)
        );

        Assert.Equal(sent, player.Wire.LastSent("IncrementUserData")["value"]!.GetValue<long>());
        Assert.Equal("UserResources.Gems", player.Wire.LastSent("IncrementUserData")["key"]!.GetValue<string>());
        Assert.Equal(Math.Round(Math.Abs(amount), MidpointRounding.ToEven), wallet[UserResourcesKey.Keys]);
        // The server adds the rounded number it was sent, so the stored gems move by 2, 4 or -2
        // and not by the half.
        Assert.Equal(before + sent, player.Stored.Number("UserResources.Gems"));
    }

    [Fact]
    public void A_wheel_win_adds_the_unrounded_value_and_takes_the_bet_in_spins()
    {
        using var world = new World();
        var player = world.Join();
        // This is the document as it was before the win; player.Stored read again later gives the
        // new one, so the two can be compared.
        var stored = player.Stored;

        var (wallet, status, wheel) = player.Call<(UserResources, PlayerStatus, RouletteInfo)>(done =>
            UserDB.UpdateResourcesWithSpins(UserResourcesKey.Cash, 2.5, 2, (w, s, r) => done((w, s, r)), null)
        );

        // Unlike a plain increment, this event carries 2.5 as it is. The bet of 2 travels as the
        // multiplier and is also what is taken from the spins.
        var sent = player.Wire.LastSent("IncrementUserDataWithSpin")["json"]!;
        Assert.Equal(
            ("UserResources.Cash", 2.5, 2),
            (
                sent["resource"]!.GetValue<string>(),
                sent["value"]!.GetValue<double>(),
                sent["multiplier"]!.GetValue<int>()
            )
        );
        Assert.Equal(stored.Number("UserResources.Cash") + 2.5, player.Stored.Number("UserResources.Cash"));
        Assert.Equal(stored.Number("UserResources.Spins") - 2, wallet[UserResourcesKey.Spins]);
        Assert.Equal(GameStatus.GAMEPLAY_DEFAULT, status.GameStatus);
        Assert.Equal(1, wheel.ConsecutiveSpins);
    }

    [Fact]
    public void Spin_state_grants_nothing_and_refills_are_added_up_to_the_cap()
    {
        using var world = new World();
        var player = world.Join();
        var spins = player.Stored.Number("UserResources.Spins");

        var (wallet, now) = player.Call<(UserResources, DateTime)>(done =>
            UserDB.GetSpins((w, _, _, time) => done((w, time)), null)
        );
        // The time of the next spin goes along with AddSpins and is stored in milliseconds since
        // 1970.
        var next = World.StartTime.UtcDateTime.AddHours(1);
        player.Call<UserResources>(done =>
            UserDB.UpdateResources(UserResourcesKey.Spins, -5, (w, _, _) => done(w), null)
        );
        // After spending 5, adding 3 leaves the count 2 below the start. Adding 10 more would pass
        // it by 8, but the cap brings it back to the starting number.
        var refilled = player.Call<UserResources>(done => UserDB.AddSpins(3, next, done, null));
        var capped = player.Call<UserResources>(done => UserDB.AddSpins(10, next, done, null));

        Assert.Equal(spins, wallet[UserResourcesKey.Spins]);
        Assert.Equal(World.StartTime.UtcDateTime, now);
        Assert.Equal(spins - 2, refilled[UserResourcesKey.Spins]);
        Assert.Equal(spins, capped[UserResourcesKey.Spins]);
        Assert.Equal(DBUtils.MillisecondsFrom1970(next), player.Stored.Number("PlayerStatus.NextSpinEarned"));
    }

    [Fact]
    public void Spin_state_without_the_server_clock_takes_the_device_clock_in_utc()
    {
        using var world = new World();
        var player = world.Join();
        // Removing CurrentTime from the answer forces GetSpins to take its time from the device
        // clock.
        player.Wire.Rewrite(
            "GetSpins",
            data =>
            {
                data!.Remove("CurrentTime");
                return data;
            }
        );

        var now = player.Call<DateTime>(done => UserDB.GetSpins((_, _, _, time) => done(time), null));

        // Kind is checked by itself because DateTime equality compares ticks only and would accept
        // a local time with the same reading.
        Assert.Equal(DateTimeKind.Utc, now.Kind);
        Assert.Equal(World.StartTime.UtcDateTime, now);
    }

    [Fact]
    public void Sets_of_resources_are_added_consumed_all_or_nothing_and_replaced_whole()
    {
        using var world = new World();
        var player = world.Join();
        var gems = player.Stored.Number("UserResources.Gems");

        // Only this first call names an offer, and it is what raises the StarterPack count to 1.
        player.Call<UserResources>(done =>
            UserDB.IncrementUserResources(
                new UserResources { [UserResourcesKey.Gems] = 5 },
                (w, _) => done(w),
                "vexhaven_offer_starter1",
                null
            )
        );
        // The overload without an offer must leave DailyOfferId out altogether. It has to come
        // second, since LastSent looks at the latest event of that name.
        var plain = player.Call<UserResources>(done =>
            UserDB.IncrementUserResources(new UserResources { [UserResourcesKey.Gems] = 1 }, (w, _) => done(w), null)
        );
        // The price is far above the balance, so the answer is false and no gems are taken, not
        // even the ones that are there.
        var (_, refused) = player.Call<(UserResources, bool)>(done =>
            UserDB.ConsumeResourcesSetStatus(
                new UserResources { [UserResourcesKey.Gems] = 1e9 },
                GameStatus.GAMEPLAY_STEAL,
                (w, r) => done((w, r)),
                null
            )
        );
        var (_, consumed) = player.Call<(UserResources, bool)>(done =>
            UserDB.ConsumeResourcesSetStatus(
                new UserResources { [UserResourcesKey.Gems] = 2 },
                GameStatus.GAMEPLAY_STEAL2,
                (w, r) => done((w, r)),
                null
            )
        );

        Assert.False(player.Wire.LastSent("IncrementUserResources")["json"]!.AsObject().ContainsKey("DailyOfferId"));
        Assert.Equal(1, player.Stored.Number("PurchasesInfo.ItemsPurchased.StarterPack.AmountPurchased"));
        Assert.Equal(gems + 6, plain[UserResourcesKey.Gems]);
        Assert.False(refused);
        Assert.True(consumed);
        // 5 and 1 are added and 2 consumed, which leaves 4 more than at the start; the refused 1e9
        // has no part in it.
        Assert.Equal(gems + 4, player.Stored.Number("UserResources.Gems"));
        Assert.Equal((int)GameStatus.GAMEPLAY_STEAL2, player.Stored.Number("PlayerStatus.GameStatus"));

        player.Run(() =>
            UserDB.SetResources(new UserResources { [UserResourcesKey.Cash] = 7, [UserResourcesKey.Spins] = 3 })
        );
        // SetResources is called without a callback, so the stored document is the sign that it
        // has finished.
        player.Until(() => player.Stored.Number("UserResources.Cash") == 7);
        Assert.Equal(3, player.Stored.Number("UserResources.Spins"));
    }

    [Fact]
    public void The_wheel_is_upgraded_with_a_card_switched_and_a_video_recorded()
    {
        using var world = new World();
        var player = world.Join();
        var cards = player.Stored.Number("UserResources.CRouletteUpgrade");

        // The upgrade uses up one card and raises the wheel's upgrade number to 1.
        var (wallet, _, wheel) = player.Call<(UserResources, PlayerStatus?, RouletteInfo?)>(done =>
            UserDB.UpdateRouletteUpgradeNumber(UserResourcesKey.CRouletteUpgrade, (w, s, r) => done((w, s, r)), null)
        );
        var special = player.Call<RouletteInfo>(done => UserDB.SwitchToSpecialRoulette(done, null));
        // Nothing between the upgrade and this video touches cash, so the wallet from the upgrade
        // serves as the balance before it.
        var (ads, afterAd) = player.Call<(List<AdsInfo>, UserResources)>(done =>
            UserDB.SetWatchAds(UserResourcesKey.Cash, true, 0, 3, (a, w) => done((a, w)))
        );

        Assert.Equal(
            "CRouletteUpgrade",
            player.Wire.LastSent("UpgradeRoulette")["json"]!["Resource"]!.GetValue<string>()
        );
        Assert.Equal((cards - 1, 1), (wallet[UserResourcesKey.CRouletteUpgrade], wheel!.RouletteUpgradeNumber));
        Assert.Equal(RouletteType.FunPlus, special.RouletteType);
        Assert.Equal("Cash", player.Wire.LastSent("WatchAd")["json"]!["adsResource"]!.GetValue<string>());
        Assert.Equal((UserResourcesKey.Cash, 1), (ads.Single().Resource, ads.Single().WatchedTimes));
        // The server pays the configured 20,000 a coin video, whatever amount the client names.
        Assert.Equal(wallet[UserResourcesKey.Cash] + 20_000, afterAd[UserResourcesKey.Cash]);
        Assert.Equal("FunPlus", player.Stored.Text("RouletteInfo.RouletteType"));
    }

    [Fact]
    public void A_wheel_upgrade_answered_without_data_still_gives_control_back()
    {
        using var world = new World();
        var player = world.Join();
        // The request still succeeds, only with no data in its answer, so this is a different path
        // from a server error.
        player.Wire.StripScriptData("UpgradeRoulette");

        var (wallet, status, wheel) = player.Call<(UserResources, PlayerStatus?, RouletteInfo?)>(done =>
            UserDB.UpdateRouletteUpgradeNumber(UserResourcesKey.CRouletteUpgrade, (w, s, r) => done((w, s, r)), null)
        );

        // The callback runs all the same, with an empty wallet in place of null and with null for
        // the status and wheel, so callers must check those two. The connection stays open.
        Assert.Equal(0, wallet.Count);
        Assert.Null(status);
        Assert.Null(wheel);
        Assert.True(player.Backend.Available);
    }
}
