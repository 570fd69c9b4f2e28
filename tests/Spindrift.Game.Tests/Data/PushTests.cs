/*
 * Follows messages pushed to a player from the server to the screen. An attacker or thief acts
 * through UserDB, and the victim's GamesparksListener turns the message into a bottom text on the
 * Presenter and, for attacks, an action on the Bus. The tests with two players must call
 * SetMsgListener on the victim before the raid. The others feed JSON straight into
 * Listener.ScriptMessage, which needs no second player.
 */
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Protocol.Events.Pushes;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Data;

public sealed class PushTests
{
    [Fact]
    public void An_attack_on_a_shielded_player_reaches_that_player_as_a_defence()
    {
        using var world = new World();
        var (attacker, victim) = (world.Join("attacker"), world.Join("victim"));
        victim.Run(victim.Backend.SetMsgListener);
        var attackerName = attacker.Stored.Text("SocialInfo.DisplayName");

        var island = (int)victim.Stored.Number("ActiveIsland.Id");

        // Nothing has set the victim's shields to 0, unlike in the next test, so the shield a new
        // player holds takes the hit and is used up, leaving 0.
        attacker.Run(() => UserDB.AttackTarget(victim.Id, island, 0, 2000, 0, GameStatus.GAMEPLAY_DEFAULT));
        victim.Until(() => victim.Bus.Saw(MVCNotifications.AttackIsland.defendDamage));

        Assert.Equal(
            [$"{attackerName} attacked, but your shield held!"],
            victim.Presenter.BottomTexts.Select(t => t.Text)
        );
        Assert.Equal([false], victim.Bus.Actions.Single().Data);
        Assert.Equal(0, victim.Stored.Number("UserResources.Shields"));
    }

    [Fact]
    public void A_hit_building_names_the_building_and_tells_the_play_loop()
    {
        using var world = new World();
        var (attacker, victim) = (world.Join("attacker"), world.Join("victim"));
        victim.Run(victim.Backend.SetMsgListener);
        victim.Call<UserResources>(done => UserDB.SetResource(UserResourcesKey.Shields, 0, done, null));
        var island = (int)victim.Stored.Number("ActiveIsland.Id");
        // Base 3 is built at no cost so that there is something to damage; the listener names that
        // index "statue" in its text.
        victim.Call<UserResources>(done =>
            UserDB.PurchaseIslandBuilding(island, 3, 0, 1000, (w, _, _, _) => done(w), null)
        );

        attacker.Run(() => UserDB.AttackTarget(victim.Id, island, 3, 2000, 1, GameStatus.GAMEPLAY_DEFAULT));
        victim.Until(() => victim.Bus.Saw(MVCNotifications.AttackIsland.takeDamage));

        var attackerName = attacker.Stored.Text("SocialInfo.DisplayName");
        Assert.Equal([$"{attackerName} damaged your statue!"], victim.Presenter.BottomTexts.Select(t => t.Text));
        Assert.True(victim.Stored.At("ActiveIsland.Damaged")![3]!.GetValue<bool>());
    }

    /// <summary>
    /// 16,777,217 is 2^24 + 1, the first whole number a 32-bit float cannot hold; going through one
    /// would show 16,777,216. The victim gets 20,000,000 so that the whole amount can be taken,
    /// which leaves 3,222,783.
    /// </summary>
    [Fact]
    public void A_steal_above_sixteen_million_shows_the_true_amount_and_refreshes_the_wallet()
    {
        using var world = new World();
        var (thief, victim) = (world.Join("thief"), world.Join("victim"));
        victim.Run(victim.Backend.SetMsgListener);
        victim.Call<UserResources>(done => UserDB.SetResource(UserResourcesKey.Cash, 20_000_000, done, null));

        thief.Call<double>(done =>
            UserDB.StealTarget(victim.Id, 16_777_217, false, GameStatus.GAMEPLAY_DEFAULT, done, null)
        );
        // The text and the refreshed wallet may arrive at different moments, so both are awaited.
        victim.Until(() => victim.Presenter.BottomTexts.Count == 1 && victim.Wallet.Resources is not null);
        victim.Until(() => victim.Stored.Number("Analytics.StolenGoldToLog") == 0);

        var shown = victim.Presenter.BottomTexts[0];
        Assert.EndsWith($"stole {shown.Arguments[1]} coins from you!", shown.Text);
        // Keeps only the digits, so the check does not depend on the group separators of the
        // formatted amount.
        Assert.Equal("16777217", new string([.. shown.Arguments[1].Where(char.IsDigit)]));
        Assert.Equal(20_000_000 - 16_777_217, victim.Wallet.Resources![UserResourcesKey.Cash]);
        Assert.Equal(16_777_217, victim.Stored.Number("Analytics.CoinsStolenOnIsland"));
    }

    /// <summary>
    /// Halves go to the even neighbour: 1234.5 becomes 1234 and 1235.5 becomes 1236. The last two
    /// rows pass the limits of a 32-bit float and a 32-bit integer, so neither may be used on the
    /// way.
    /// </summary>
    [Theory]
    [InlineData(1234.5, 1234)]
    [InlineData(1235.5, 1236)]
    [InlineData(16_777_217, 16_777_217)]
    [InlineData(123_456_789_012, 123_456_789_012)]
    public void Stolen_amounts_are_shown_whole_halves_to_even(double amount, long shown) =>
        Assert.Equal(
            Game.Interface.Formatting.NumberFormatter.ToFormattedString(shown, false),
            GamesparksListener.StolenAmountText(amount)
        );

    [Fact]
    public void A_steal_of_one_coin_speaks_of_one_coin()
    {
        using var world = new World();
        var player = world.Connect();

        // The choice between "coin" and "coins" follows the rounded amount, so 0.6 is shown as 1
        // and takes the singular, while 0 takes the plural.
        foreach (var amount in new[] { "1", "0.6", "2", "0" })
            player.Run(() =>
                player.Backend.Listener.ScriptMessage(
                    $$$"""{"data":{"code":{{{PushWire.Robbed.Code}}},"name":"Ann","amount":{{{amount}}}}}"""
                )
            );

        Assert.Equal(
            [
                "Ann stole 1 coin from you!",
                "Ann stole 1 coin from you!",
                "Ann stole 2 coins from you!",
                "Ann stole 0 coins from you!",
            ],
            player.Presenter.BottomTexts.Select(t => t.Text)
        );
    }

    [Fact]
    public void Messages_during_the_tutorial_and_unknown_codes_change_nothing()
    {
        using var world = new World();
        var player = world.Connect();
        // While a tutorial status is set, even the complete attack message below must be dropped.
        player.Run(() => player.App.gameStatus = (int)GameStatus.TUTORIAL_SLICE_SHIELD);

        player.Run(() => player.Backend.Listener.ScriptMessage("""{"data":{"code":0,"name":"Ann","buildingId":3}}"""));
        // Back to normal play, so the next messages are judged by their content alone: an unknown
        // code, then an attack without its buildingId.
        player.Run(() => player.App.gameStatus = (int)GameStatus.GAMEPLAY_DEFAULT);
        player.Run(() => player.Backend.Listener.ScriptMessage("""{"data":{"code":203}}"""));
        player.Run(() => player.Backend.Listener.ScriptMessage("""{"data":{"code":0,"name":"Ann"}}"""));
        // A valid message at the end shows that the listener still works after the ignored ones,
        // and that a rank change goes to the Presenter without a text or a bus action.
        player.Run(() =>
            player.Backend.Listener.ScriptMessage("""{"data":{"code":201,"division":2,"rank":3,"previousRank":9}}""")
        );

        Assert.Empty(player.Presenter.BottomTexts);
        Assert.Empty(player.Bus.Actions);
        Assert.Equal([(2, 3, 9)], player.Presenter.RankChanges);
    }
}
