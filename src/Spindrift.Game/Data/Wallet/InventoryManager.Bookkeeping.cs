/*
 * Schedules or cancels one local notification from the wallet copy, and turns each wheel spin into
 * mission progress and analytics events. The reminder check runs whenever Replace or
 * UpdateLocalResource has changed the copy, so it is re-evaluated with the newest coins.
 * CheckSpinsEvent raises spinsUsed first and then tests it, so tiers and the periodic onboarding
 * report see the number of the spin just made.
 */
using System.Globalization;
using Spindrift.Game.App;
using Spindrift.Game.Data.Logins;
using Spindrift.Game.Data.Missions;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Services;

namespace Spindrift.Game.Data.Wallet;

/// <summary>The steal-immunity reminder and the per-spin bookkeeping of missions and analytics.</summary>
public sealed partial class InventoryManager
{
    public const string ImmunityCashNotification = "ImmunityCash";

    private const int OnboardEvery = 10;
    private const int TierEvery = 100;
    private static readonly int[] EarlyTiers = [20, 35, 50];

    /// <summary>
    /// Reminds a player with many coins when the steal immunity is about to end. Before the player's record
    /// arrives the immunity reads as a default status, which has none.
    /// </summary>
    public void SetImmunityCashNotification()
    {
        if (MVCApplication.Running.serverJsonManager is not { } config || _userResources is not { } copy)
            return;
        // Strictly below the minimum cancels; a balance equal to the minimum still qualifies for
        // the reminder.
        if (copy[UserResourcesKey.Cash] < config.GetIntField("StealImmunityNotifyMinCoins"))
        {
            LocalNotificationPlugin.CancelNotification(ImmunityCashNotification);
            return;
        }
        // The wallet may be filled before the player's record has come: no immunity is known then.
        var immunity = (UserModel.instance?.PlayerStatus ?? new PlayerStatus()).Immunity;
        // Immunity is compared in milliseconds since 1970, then divided by 1000 because the
        // configured minimum is in seconds.
        var now = DBUtils.MillisecondsFrom1970(Host.Clock.UtcNow.UtcDateTime);
        var secondsLeft = (immunity - now) / 1000;
        if (secondsLeft > config.GetIntField("StealImmunityNotifyMinTime"))
            LocalNotificationPlugin.SetupNotification(
                ImmunityCashNotification,
                config.GetIntField("StealImmunityNotifyTime"),
                "ImmunityCashNotificationTitle",
                "ImmunityCashNotificationText"
            );
    }

    /// <summary>Called by the wheel once per spin.</summary>
    public void CheckSpinsEvent()
    {
        // Without a wheel in its slot the bet counts as 1. A bet of 3 adds 3 to the first mission
        // event and 1 to the "x2" one.
        var bet = Wheel?.CurrentMultiplier ?? 1;
        QuestEvents.EventProgress("SpinAction", "PetSelf", "Any", bet);
        if (bet >= 2)
            QuestEvents.EventProgress("SpinAction", "x2", "Any", 1);
        spinsUsed++;
        if (IsSpinTier(spinsUsed))
            AnalyticsPlugin.LogPlain("SpinsUsed", [new AnalyticsParameter("Tier", spinsUsed)]);
        if (spinsUsed % OnboardEvery == 0)
            LogOnboard();
    }

    /// <summary>
    /// True at 20, 35 and 50, then at multiples of 100; 0 would match too, but the caller has
    /// already counted the spin.
    /// </summary>
    public static bool IsSpinTier(double spins) => EarlyTiers.Contains((int)spins) || spins % TierEvery == 0;

    private void LogOnboard()
    {
        var facebook = FacebookPlugin.Instance.IsSignedIn;
        var google = GooglePlugin.Instance.IsSignedIn;
        // Filled before friends are requested, so SpinsMade keeps this spin's number even if more
        // spins happen before the answer.
        var parameters = new Dictionary<string, string>
        {
            ["Island_Progression"] = Text(IslandUtils.PlayerIslandCompletedPercentage() * 100f),
            ["Purchases_Total"] = Text(UserModel.Running.Analytics.PurchasesTotal),
            ["FacebookConnected"] = facebook ? "True" : "False",
            ["GoogleConnected"] = google ? "True" : "False",
            ["GameStatus"] = GameStatusName(),
            ["SpinsMade"] = Text(spinsUsed),
        };
        if (!facebook && !google)
        {
            AnalyticsPlugin.LogEvent("Onboard", parameters);
            return;
        }
        // Facebook wins when both are signed in. A failed friends request still logs the event,
        // only without Friends_Total.
        var network = facebook ? (SignInPlugin)FacebookPlugin.Instance : GooglePlugin.Instance;
        network.GetFriends(
            friends =>
            {
                parameters["Friends_Total"] = Text(friends.Count);
                AnalyticsPlugin.LogEvent("Onboard", parameters);
            },
            _ => AnalyticsPlugin.LogEvent("Onboard", parameters)
        );
    }

    private static string GameStatusName()
    {
        var code = (GameStatus)MVCApplication.Running.gameStatus;
        // A code with no enum name is reported as its number.
        return Enum.IsDefined(code) ? code.ToString() : ((int)code).ToString(CultureInfo.InvariantCulture);
    }

    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
