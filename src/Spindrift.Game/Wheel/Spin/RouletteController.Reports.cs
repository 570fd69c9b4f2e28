/*
 * Reports the outcome of a turn to analytics, the missions and the server's coin total. ReportTurn
 * and ReportShields raise mission progress, part of it delayed through Invoke, while the Log
 * methods send their analytics events at once. Coins and shields both end in LogEarn, which the
 * refill also uses for granted spins. The methods keep no state of their own; they read the
 * running player records, the cached wallet and the island progress at the moment they are called.
 */
using System.Globalization;
using Spindrift.Game.Data.Missions;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Services;
using Spindrift.Game.Wheel.Server;

namespace Spindrift.Game.Wheel.Spin;

// What a turn tells analytics and the missions. Every value goes out as invariant decimal text.
public sealed partial class RouletteController
{
    private const float TurnProgressDelay = 2.75f;
    private const float ShieldProgressDelay = 3;
    /// <summary>
    /// Names the wheel in the mission reports, as what the spins were spent on, and as the default
    /// origin of earnings.
    /// </summary>
    private const string Source = "Roulette";

    /// <summary>The wallet's per-spin bookkeeping now, the turn's two mission reports a little later.</summary>
    private void ReportTurn(string sliceName, int bet)
    {
        InventoryManager.Running.CheckSpinsEvent();
        // Progress advances by the bet, so one turn at bet 3 counts as 3, once for any spin and
        // once for this slice on the wheel.
        Invoke(
            () =>
                QuestEvents.EventProgress(
                    new QuestProgress("SpinAction", "Any", "Any", bet),
                    new QuestProgress("SpinAction", Source, sliceName, bet)
                ),
            TurnProgressDelay
        );
    }

    /// <summary>
    /// Shields come from the wallet's cached copy at the time of the call. Island progress is
    /// multiplied by 100, so 0.25 goes out as 25.
    /// </summary>
    private void LogSpend(string sliceName, int bet) =>
        AnalyticsPlugin.LogEvent(
            "Resource_Spend",
            new Dictionary<string, string>
            {
                ["Purchases_Total"] = Text(UserModel.Running.Analytics.PurchasesTotal),
                ["Wallet_Shields"] = Text(server.Cached(ResourceNames.Shields)),
                ["Island_Progression"] = Text(IslandUtils.PlayerIslandCompletedPercentage() * 100f),
                ["Resource"] = ResourceNames.Spins,
                ["Resource_Value"] = Text(bet),
                ["Item"] = "null",
                ["Resource_Purchased"] = Source,
                ["Resource_Purchased_Value"] = sliceName,
            }
        );

    /// <summary>An upgrade spends one wheel-upgrade card; the shields are the answer's.</summary>
    private static void LogUpgradeSpend(double shields) =>
        AnalyticsPlugin.LogEvent(
            "Resource_Spend",
            new Dictionary<string, string>
            {
                ["Purchases_Total"] = Text(UserModel.Running.Analytics.PurchasesTotal),
                ["Wallet_Shields"] = Text(shields),
                ["Island_Progression"] = Text(IslandUtils.PlayerIslandCompletedPercentage() * 100f),
                ["Resource"] = ResourceNames.RouletteUpgrade,
                ["Resource_Value"] = "1",
                ["Item"] = "null",
                ["Resource_Purchased"] = "null",
                ["Resource_Purchased_Value"] = "null",
            }
        );

    /// <summary>
    /// The refill passes its own source, so its spins are not counted as wheel winnings.
    /// </summary>
    private static void LogEarn(string resource, double amount, string source = Source) =>
        AnalyticsPlugin.LogEvent(
            "Resource_Earn",
            new Dictionary<string, string>
            {
                ["Resource"] = resource,
                ["Resource_Value"] = Text(amount),
                ["Source"] = source,
            }
        );

    /// <summary>Coins won: the player's running total on the server, and the currency-earned events.</summary>
    private void ReportCoins(long amount)
    {
        server.CountCoinsEarned(amount);
        AnalyticsPlugin.LogEvent(
            "Earn_Virtual_Currency",
            new Dictionary<string, string>
            {
                ["Currency_Name"] = "Coins",
                ["Value"] = Text(amount),
                ["Item_Name"] = Source,
            }
        );
        // The same win is logged a second time under the wallet key Cash, while the event above
        // calls the currency Coins.
        LogEarn(ResourceNames.Cash, amount);
    }

    /// <summary>A partial grant reports the spins handed back now and the shields granted later; a full bar, the bet.</summary>
    private void ReportShields(int bet, int granted)
    {
        // Nothing was granted, so the method returns before the earn event below.
        if (granted == 0)
        {
            Invoke(() => QuestEvents.EventProgress("EarnResource", "Shield", "Spin", bet), ShieldProgressDelay);
            return;
        }
        // With bet 5 and 2 granted, 3 is reported now and 2 after the delay; the earn event then
        // logs 2.
        if (granted < bet)
        {
            QuestEvents.EventProgress("EarnResource", "Shield", "Spin", bet - granted);
            Invoke(() => QuestEvents.EventProgress("EarnResource", "Any", "Shield", granted), ShieldProgressDelay);
        }
        // Reached by partial and full grants alike, and logs only the shields really added, not
        // the bet.
        LogEarn(ResourceNames.Shields, granted);
    }

    /// <summary>
    /// The invariant culture keeps the point as decimal separator in every device language; integer
    /// amounts widen to double on the way in.
    /// </summary>
    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
