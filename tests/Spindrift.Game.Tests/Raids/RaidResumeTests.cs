/*
 * Closes and restarts the game in the middle of attacks and steals, and checks that the raid
 * resumes from its stored status code and that power-ups and coins are charged and paid once.
 * After Restart a test passes the player's current Status to StartAttack or StartSteal, so the
 * resumed raid keeps its bet and any loaded power-up. Cash and power-up counts are noted before
 * the raid, and the expected results are differences from them. One further test covers a payout
 * too large for 32 bits.
 */
using System.Text.Json.Nodes;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Testing;
using Spindrift.Testing.Raids;

namespace Spindrift.Game.Tests.Raids;

public sealed class RaidResumeTests
{
    private static double Amount(JsonObject stored, string key) =>
        stored["UserResources"]![key]?.GetValue<double>() ?? 0;

    /// <summary>A king only B can be: far richer than any seeded rival, asked for by its range.</summary>
    private static void MakeKing(Player b, RaidPlayer a, double cash)
    {
        // Adds the cash to what B already holds. The lower bound is 90 percent of it, 540,000,000
        // for 600,000,000, which leaves poorer players out.
        b.Call<bool>(done =>
            UserDB.IncrementUserResources(
                new UserResources { [UserResourcesKey.Cash] = cash },
                (_, _) => done(true),
                null,
                null
            )
        );
        a.Player.Call<CashKing>(done => UserDB.GetCashKing((int)(cash * 0.9), int.MaxValue, done, null));
    }

    /// <summary>
    /// The first restart comes before the shot and the second after the payment; the second would
    /// show a raid that pays again.
    /// </summary>
    [Fact]
    public void An_attack_closed_before_its_shot_resumes_and_pays_once()
    {
        using var world = new World();
        var a = new RaidPlayer(world.Join("A"));
        var display = CoinDisplay.On(a);
        var cash = Amount(a.Player.Stored, "Cash");

        a.StartAttack(21000);
        Assert.Equal(21000, a.StoredStatus);
        a.Restart();
        a.StartAttack(a.Status);
        a.Fire();
        a.Collect();
        a.Player.Until(() => a.StoredStatus == 20000);
        var paid = Amount(a.Player.Stored, "Cash") - cash;
        a.Restart();
        a.Player.Advance(3);

        // The server picks the target, so either result is right: 100,000 against a shield or
        // 300,000 for a hit.
        Assert.True(paid is 100_000 or 300_000, $"paid {paid}");
        Assert.Equal(paid, Amount(a.Player.Stored, "Cash") - cash);
        Assert.Equal(cash + paid, display.Shown);
        Assert.Equal(20000, a.Status);
    }

    /// <summary>
    /// At bet 3, loading turns 21002 into 21102, and that code alone must bring the power shot
    /// back. The pay is 200,000 times 3 against a shield or 600,000 times 3 for a hit.
    /// </summary>
    [Fact]
    public void A_loaded_power_shot_survives_a_restart_without_a_second_charge()
    {
        using var world = new World();
        var a = new RaidPlayer(world.Join("A"), bet: 3);
        var shots = Amount(a.Player.Stored, "CPowerShot");
        var cash = Amount(a.Player.Stored, "Cash");

        a.StartAttack(21002);
        a.TapWhenReady("PowerUpButton");
        a.Player.Until(() => a.Status == 21102);
        a.Restart();
        a.StartAttack(a.Status);

        Assert.True(a.Player.Run(() => a.Raids.Attack.IsPowerShotEnabled));
        Assert.False(a.Finger.CanTap("PowerUpButton"));
        a.Fire();
        a.Collect();
        a.Player.Until(() => a.StoredStatus == 20000);
        Assert.Equal(shots - 1, Amount(a.Player.Stored, "CPowerShot"));
        Assert.Contains(Amount(a.Player.Stored, "Cash") - cash, new double[] { 600_000, 1_800_000 });
    }

    /// <summary>
    /// Five times a king's 600,000,000 or more is over 3,000,000,000, past int.MaxValue. The bet
    /// multiplies what the thief gains, while the king loses the amount it held once and ends at
    /// zero.
    /// </summary>
    [Fact]
    public void A_raised_steal_of_a_rich_king_pays_past_32_bits_and_the_king_loses_what_it_held()
    {
        using var world = new World();
        var b = world.Join("B");
        // Without the listener, B would not get the message that the last line waits for.
        b.Run(b.Backend.SetMsgListener);
        b.BuildFirst();
        var a = new RaidPlayer(world.Join("A"), bet: 5);
        MakeKing(b, a, 600_000_000);
        var cash = Amount(a.Player.Stored, "Cash");
        var kingCash = Amount(b.Stored, "Cash");

        a.StartSteal(22003);
        var pick = a.Pick(king: true);
        a.Collect();
        a.Player.Until(() => a.StoredStatus == 20000);

        Assert.Equal(b.Id, pick.OwnerId);
        Assert.Equal(cash + 5 * pick.Money, Amount(a.Player.Stored, "Cash"));
        Assert.True(5 * pick.Money > int.MaxValue);
        Assert.Equal(0, Amount(b.Stored, "Cash"));
        Assert.Equal(kingCash, pick.Money);
        b.Until(() => b.Presenter.BottomTexts.Exists(t => t.Key == "message_steal_gotStolen"));
    }

    [Fact]
    public void An_easy_steal_paid_before_a_restart_is_applied_again_and_a_miss_still_pays()
    {
        using var world = new World();
        var a = new RaidPlayer(world.Join("A"));
        var display = CoinDisplay.On(a);
        var steals = Amount(a.Player.Stored, "CEasySteal");
        var cash = Amount(a.Player.Stored, "Cash");

        a.StartSteal(22000);
        a.TapWhenReady("PowerUpButton");
        a.Player.Until(() => a.Status == 22100);
        a.Restart();
        a.StartSteal(a.Status);

        // The resumed steal must mark one wrong island again from code 22100, without spending
        // another easy steal.
        Assert.Equal(1, a.Player.Run(() => a.Raids.StealScreen.cashKingIslands.Count(i => i.wasCaughtOnEasySteal)));
        var pick = a.Pick(king: false);
        a.Collect();
        a.Player.Until(() => a.StoredStatus == 20000);
        Assert.Equal(steals - 1, Amount(a.Player.Stored, "CEasySteal"));
        Assert.Equal(cash + pick.Money, Amount(a.Player.Stored, "Cash"));
        Assert.Equal(cash + pick.Money, display.Shown);
    }
}
