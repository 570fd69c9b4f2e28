using Spindrift.Game.Services;
using Spindrift.Game.Tests.Data;
using Spindrift.Game.Wheel.Server;
using Spindrift.Game.Wheel.Spin;
using Spindrift.Testing;
using Spindrift.Testing.Wheel;

namespace Spindrift.Game.Tests.Wheel;

/// <summary>The wheel on a world's player: its wallet talks to the real server, whose stored document is read back.</summary>
public sealed class WorldWheelTests
{
    private const string Turn = "IncrementUserDataWithSpin";
    private const string Raid = "ConsumeResourcesSetStatus";

    public static TheoryData<string, int, int, double, int, int> Results()
    {
        // slice, bet taps (island 5: 1, 2, 3, 5), frames a second, coins won, spins after (from 40), shields after
        // (from 2, the bar holding 3: a bet of 3 buys one and hands two spins back)
        var data = new TheoryData<string, int, int, double, int, int>();
        foreach (var fps in new[] { 30, 144 })
        {
            data.Add("Gold6", 0, fps, 100_000, 39, 2);
            data.Add("Gold1", 2, fps, 6_000, 37, 2);
            data.Add("Gold5", 3, fps, 250_000, 35, 2);
            data.Add("MoreSpins", 1, fps, 0, 40 - 2 + 20, 2);
            data.Add("Shield", 2, fps, 0, 38, 4);
            data.Add("Attack", 1, fps, 0, 38, 2);
            data.Add("Steal", 3, fps, 0, 35, 2);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Results))]
    public void The_slice_under_the_pointer_the_counter_and_the_stored_wallet_agree(
        string slice,
        int betTaps,
        int fps,
        double coins,
        int spins,
        int shields
    )
    {
        using var world = new World();
        using var wheel = WheelStage.Join(world, spins: 40, shields: 2, frameRate: fps);
        var sent = wheel.SentCount(Turn) + wheel.SentCount(Raid);
        wheel.NextSpinsLandOn(slice);
        for (var i = 0; i < betTaps; i++)
            wheel.Finger.Tap("Bet");

        wheel.Finger.Tap("Spin");
        wheel.UntilIdle();
        wheel.Seconds(8);

        Assert.Equal(slice, wheel.SliceUnderPointer());
        Assert.Equal(
            (coins, (double)spins, (double)shields),
            (wheel.Stored(ResourceNames.Cash), wheel.Stored(ResourceNames.Spins), wheel.Stored(ResourceNames.Shields))
        );
        Assert.Equal($"{Math.Min(spins, 50)}/50", wheel.Finger.Reads("Spins"));
        Assert.Equal(spins, wheel.Parts.model.spinsLeft);
        Assert.Equal(coins, wheel.Player.Stored.Number("Analytics.EarnedCoinsOnIsland"));
        Assert.Equal(sent + 1, wheel.SentCount(Turn) + wheel.SentCount(Raid));
        // A raid's progress code holds its bet until the raid's own end stores the next one.
        var bet = (int[])[1, 2, 3, 5];
        var code = slice switch
        {
            "Attack" => BetRules.RaidCode(BetRules.AttackBase, bet[betTaps]),
            "Steal" => BetRules.RaidCode(BetRules.StealBase, bet[betTaps]),
            _ => BetRules.DefaultPlay,
        };
        Assert.Equal(code, wheel.Player.Stored.Number("PlayerStatus.GameStatus"));
        Assert.Empty(wheel.Host.Log.Errors);
    }

    [Fact]
    public void A_held_answer_keeps_the_wheel_turning_and_the_turn_is_charged_once()
    {
        using var world = new World();
        using var wheel = WheelStage.Join(world, spins: 10);
        wheel.NextSpinsLandOn("Gold2");
        wheel.Player.Wire.Hold();

        wheel.Finger.Tap("Spin");
        var before = wheel.Parts.roulette.Angle;
        wheel.Seconds(6);
        var turning = wheel.Parts.roulette.Angle != before && wheel.Parts.roulette.isSpinning;
        wheel.Finger.Tap("Spin");
        wheel.Player.Wire.Release();
        wheel.UntilIdle();

        Assert.True(turning);
        Assert.Equal(1, wheel.SentCount(Turn));
        Assert.Equal((9.0, 5_000.0), (wheel.Stored(ResourceNames.Spins), wheel.Stored(ResourceNames.Cash)));
        Assert.Equal("9/50", wheel.Finger.Reads("Spins"));
        Assert.Equal("Gold2", wheel.SliceUnderPointer());
    }

    [Theory]
    // spins, minutes since the next wave was due, spins after, minutes left to the next wave (0: none, bar full)
    [InlineData(20, 130, 50, 0)]
    [InlineData(20, 70, 44, 50)]
    [InlineData(20, 1, 32, 59)]
    [InlineData(60, -20, 60, 0)]
    public void Hours_away_refill_by_whole_waves_up_to_the_cap(int spins, int minutesDue, int after, int minutesLeft)
    {
        using var world = new World();
        using var wheel = WheelStage.Join(world, spins: spins, nextSpinEarned: World.StartTime.AddMinutes(-minutesDue));
        wheel.Seconds(4);

        Assert.Equal(after, wheel.Stored(ResourceNames.Spins));
        Assert.Equal($"{Math.Min(after, 50)}/50", wheel.Finger.Reads("Spins"));
        var next = wheel.Player.Stored.Number("PlayerStatus.NextSpinEarned");
        var left = next == 0 ? 0 : Math.Round((next - wheel.Host.Clock.UtcNow.ToUnixTimeMilliseconds()) / 60_000);
        Assert.Equal(minutesLeft, left);
    }

    [Fact]
    public void A_wave_due_by_the_server_clock_is_granted_though_the_device_clock_lags()
    {
        const double ahead = 10 * 60_000;
        using var world = new World();
        using var wheel = WheelStage.Join(
            world,
            spins: 20,
            nextSpinEarned: World.StartTime.AddMinutes(10).AddSeconds(30),
            wire: w =>
                w.Rewrite(
                    "GetSpins",
                    data =>
                    {
                        data!["CurrentTime"] = data["CurrentTime"]!.GetValue<double>() + ahead;
                        return data;
                    }
                )
        );
        Assert.Equal(20, wheel.Stored(ResourceNames.Spins));
        Assert.Equal("00:30", wheel.Finger.Reads("RefillTimer")[..5]);

        wheel.Seconds(33);

        Assert.Equal(32, wheel.Stored(ResourceNames.Spins));
        Assert.Equal("32/50", wheel.Finger.Reads("Spins"));
        Assert.StartsWith("59:", wheel.Finger.Reads("RefillTimer"), StringComparison.Ordinal);
        // The reminder counts on the server's clock too: the next wave in under an hour, then one more fills the bar.
        var reminder = Assert.Single(LocalNotificationPlugin.StoreOf(wheel.Host).Scheduled);
        Assert.InRange((reminder.FireAt - wheel.Host.Clock.UtcNow).TotalSeconds, 7200 - 60, 7200);
    }

    [Fact]
    public void The_reminder_counts_to_a_full_bar()
    {
        using var world = new World();
        using var wheel = WheelStage.Join(world, spins: 27, nextSpinEarned: World.StartTime.AddMinutes(20));

        wheel.NextSpinsLandOn("Gold1");
        wheel.Finger.Tap("Spin");
        wheel.UntilIdle();

        // 26 spins: 20 minutes to the first wave of 12, then the hour to the second fills the bar.
        var reminder = Assert.Single(LocalNotificationPlugin.StoreOf(wheel.Host).Scheduled);
        // Kept as keys: a reminder that comes due during play is worded by the toast, in the language of then.
        Assert.Equal(("SpinsTitleNotification", "SpinsTextNotification"), (reminder.Title, reminder.Text));
        var ahead = (reminder.FireAt - wheel.Host.Clock.UtcNow).TotalSeconds;
        Assert.InRange(ahead, 1200 + 3600 - 30, 1200 + 3600);
    }
}
