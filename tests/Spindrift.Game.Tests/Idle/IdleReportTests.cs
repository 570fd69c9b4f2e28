/*
 * Plays hires and a bank collect through the idle screen and checks the analytics events that come
 * out. Recorded puts an AnalyticsRecorder in the player's plugin slot and opens the idle screen,
 * so a test taps by name and then reads the recorder. The server answers in its own time, so the
 * tests wait with Until for a sign that the action is through before they assert. Event values are
 * compared as strings.
 */
using System.Globalization;
using Spindrift.Game.Services;
using Spindrift.Game.Tests.Services;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Idle;

/// <summary>What hiring a worker and collecting the bank tell the analytics, played against the real server.</summary>
public sealed class IdleReportTests
{
    [Fact]
    public void A_hire_in_coins_reports_the_coins_spent_the_hire_and_what_they_bought_with_no_premium_spend()
    {
        using var world = new World();
        var (idle, recorder) = Recorded(world.Start(Players.OnIsland(3) with { Cash = 1_000_000 }));

        // The hire happens one island back from the player's island 3, which is why the item reads
        // BuyWorker_2-1 below.
        idle.Tap("IdlePrevious").Tap("OpenHire").Tap("Hire0", seconds: 1.5);
        // Resource_Spend comes last in the expected order, so once it is there the earlier events
        // have been recorded too.
        idle.Player.Until(() => recorder.Events.Any(e => e.Name == "Resource_Spend"));

        Assert.Equal(
            ["Spend_Virtual_Currency", "Buy_Worker", "Resource_Spend"],
            recorder.Events.Select(e => e.Name).Where(HireEvents.Contains)
        );
        var coins = recorder.Last("Spend_Virtual_Currency");
        Assert.Equal(("Coins", "96000", "BuyWorker_2-1"), (coins["Currency_Name"], coins["Value"], coins["Item_Name"]));
        var spent = recorder.Last("Resource_Spend");
        Assert.Equal(
            ("Cash", "96000", "null", "BuyWorker_2-1", "96000"),
            (
                spent["Resource"],
                spent["Resource_Value"],
                spent["Item"],
                spent["Resource_Purchased"],
                spent["Resource_Purchased_Value"]
            )
        );
        Assert.Equal("0", recorder.Last("Buy_Worker")["Worker_Number"]);
    }

    /// <summary>
    /// The player holds 16,000 of the 96,000 coins the worker costs, so the gems stand for the
    /// missing 80,000. Spend_Virtual_Currency then carries only the 16,000 coins really paid, while
    /// Resource_Spend carries the gems and the 80,000 they replaced.
    /// </summary>
    [Fact]
    public void A_hire_short_of_coins_reports_the_gems_with_the_wallet_and_the_coins_they_stood_for()
    {
        using var world = new World();
        var (idle, recorder) = Recorded(world.Start(Players.OnIsland(3) with { Cash = 16_000 }));
        var gemsBefore = idle.Stored("Gems");

        idle.Tap("IdlePrevious").Tap("OpenHire").Tap("Hire0");
        idle.Tap("OfferPay", seconds: 1.5);
        idle.Player.Until(() => recorder.Events.Any(e => e.Name == "Resource_Spend"));

        Assert.Equal(
            ["PremiumSpend", "Spend_Virtual_Currency", "Buy_Worker", "Resource_Spend"],
            recorder.Events.Select(e => e.Name).Where(HireEvents.Contains)
        );
        // The gem price is taken from the stored balance before and after, so the test holds the
        // report to what was really charged and not to a fixed price.
        var gems = Whole(gemsBefore - idle.Stored("Gems"));
        var premium = recorder.Last("PremiumSpend");
        Assert.Equal(("BuyWorker_2-1", gems), (premium["item"], premium["spend_amount"]));
        Assert.Equal(Whole(idle.Stored("Gems")), premium["wallet_Gems"]);
        Assert.Equal("16000", recorder.Last("Spend_Virtual_Currency")["Value"]);
        var spent = recorder.Last("Resource_Spend");
        Assert.Equal(
            ("Gems", gems, "BuyWorker_2-1", "Cash", "80000"),
            (
                spent["Resource"],
                spent["Resource_Value"],
                spent["Item"],
                spent["Resource_Purchased"],
                spent["Resource_Purchased_Value"]
            )
        );
    }

    [Fact]
    public void A_collect_reports_the_coins_earned_from_the_bank()
    {
        using var world = new World();
        var (idle, recorder) = Recorded(
            world.Start(
                Players.OnIsland(3) with
                {
                    Cash = 0,
                    Workers = [1],
                    Bank = (5_000, World.StartTime.AddSeconds(-84_600)),
                }
            )
        );
        // Cash starts at 0, so the stored balance after the claim is exactly what the bank paid,
        // and any amount above 0 shows that the claim went through.
        idle.Tap("Claim", seconds: 2.5);
        idle.Player.Until(() => idle.Stored("Cash") > 0);

        var paid = Whole(idle.Stored("Cash"));
        var earned = recorder.Last("Earn_Virtual_Currency");
        Assert.Equal(("Coins", paid, "Bank"), (earned["Currency_Name"], earned["Value"], earned["Item_Name"]));
        Assert.Equal(paid, recorder.Last("Resource_Earn")["Resource_Value"]);
        Assert.Equal(
            ["Earn_Virtual_Currency", "Resource_Earn"],
            recorder.Events.Select(e => e.Name).Where(n => n is "Earn_Virtual_Currency" or "Resource_Earn")
        );
    }

    /// <summary>
    /// Used only to filter: the recorder may hold other events, and Where keeps the recorded order,
    /// so the asserts still check the sequence.
    /// </summary>
    private static readonly HashSet<string> HireEvents =
    [
        "PremiumSpend",
        "Spend_Virtual_Currency",
        "Buy_Worker",
        "Resource_Spend",
    ];

    private static (IdleGame Idle, AnalyticsRecorder Recorder) Recorded(Player player)
    {
        var recorder = new AnalyticsRecorder();
        // The recorder has to be in its slot before OpenIdle runs, or events sent while the screen
        // opens would miss it.
        player.Run(() => player.Host.Slots.Set(new AnalyticsPlugin { island = () => null, analytics = recorder }));
        return (new IdleGame(player).OpenIdle(), recorder);
    }

    /// <summary>
    /// Writes a number as the events do, with no decimals or grouping and whatever the machine's
    /// culture: 96000 and not 96,000.
    /// </summary>
    private static string Whole(double value) => value.ToString("0", CultureInfo.InvariantCulture);
}
