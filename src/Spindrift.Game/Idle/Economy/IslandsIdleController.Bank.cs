using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Missions;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Services;
using N = Spindrift.Game.App.MVCNotifications.IslandIdle;

namespace Spindrift.Game.Idle.Economy;

// The bank read from the server, and its pay-out into the wallet.
public sealed partial class IslandsIdleController
{
    /// <summary>Seconds after the wallet's answer before the top bar counts up to the coins collected.</summary>
    private const float TopBarRefresh = 1;

    /// <summary>The server's bank, the finished islands' workers and the server's clock; then an update.</summary>
    private void Fetch(object[] data)
    {
        if (data.Length > 0)
            Screen.UpdateIdlePiggyValue(0);
        UserDB.GetWorkersBank(
            (islands, serverTime, bank) =>
            {
                if (IsDestroyed)
                    return;
                Model.fetchedAmount = bank.Amount;
                Model.piggyBankAmount = bank.Amount;
                Model.lastInteraction = DBUtils.DateTimeFromMilliseconds(bank.LastInteraction);
                app.SetServerTime(serverTime);
                Model.LoadWorkers(islands);
                app.InGamePlayNotify(N.updateValueFromServer, null, data);
            },
            null
        );
    }

    /// <summary>The claim: a fresh read of the bank, whose update pays it out.</summary>
    private void Collect()
    {
        app.InGamePlayNotify(N.getValueServer, null, [CollectingMarker]);
        ShowBadge(false);
    }

    /// <summary>
    /// Pays the whole coins of the bank into the wallet and starts the server's bank again from nothing; the bank
    /// the client counts from is then empty as of now.
    /// </summary>
    private void PayOut()
    {
        var coins = Math.Floor(Model.piggyBankAmount);
        QuestEvents.EventProgress("EarnResource", "Idle", "Cash", (int)coins);
        var wallet = InventoryManager.Running;
        wallet.AddResource(UserResourcesKey.Cash, coins, () => Invoke(() => Screen.RefreshTopBar(), TopBarRefresh));
        UserDB.SetAnalytics(
            [],
            [new("EarnedCoinsOnIslandFromBank", coins)],
            analytics => UserModel.Running.Analytics = analytics,
            null
        );
        AnalyticsPlugin.LogEvent(
            "Earn_Virtual_Currency",
            new Dictionary<string, string>
            {
                ["Currency_Name"] = "Coins",
                ["Value"] = Whole(coins),
                ["Item_Name"] = "Bank",
            }
        );
        AnalyticsPlugin.LogEvent(
            "Resource_Earn",
            new Dictionary<string, string>
            {
                ["Resource"] = "Cash",
                ["Resource_Value"] = Whole(coins),
                ["Source"] = "Idle",
            }
        );
        UserDB.UpdateWorkersBank(0);
        Model.fetchedAmount = 0;
        Model.lastInteraction = app.serverTime;
    }

    private static string Whole(double value) => value.ToString("0", System.Globalization.CultureInfo.InvariantCulture);
}
