using System.Globalization;
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Missions;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Islands;
using Spindrift.Game.Services;
using Spindrift.Game.Shop.Offers;
using Spindrift.Game.Social;
using N = Spindrift.Game.App.MVCNotifications.IslandIdle;
using ShopController = Spindrift.Game.Shop.Purchases.ShopController;
using TreasuresModel = Spindrift.Game.Collection.Keys.TreasuresModel;

namespace Spindrift.Game.Idle.Economy;

// Hiring: in coins, or the missing coins in gems through the offer; the worker counts at once.
public sealed partial class IslandsIdleController
{
    private const string HireSound = "Play_HireWorker";

    /// <summary>Before this the bank was never read: the server's bank is started with the first worker.</summary>
    private static readonly DateTime NeverRead = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly LeaderboardManager _leagues = new();

    /// <summary>The next worker of <paramref name="island"/>, on a finished island that has room for one.</summary>
    private void TryToBuyWorker(int island)
    {
        Screen.CloseBuyWorkersPanel();
        var workers = Model.WorkersOn(island);
        if (island < 0 || island >= Model.IslandNumber() || workers >= IslandsIdleModel.MaxWorkers)
        {
            Host.Log.Error("idle", $"Island {island} takes no worker: it is not finished, or it has them all.");
            return;
        }
        double price = Model.GetWorkerPrice(island, workers);
        InventoryManager.Running.GetResource(
            UserResourcesKey.Cash,
            coins =>
            {
                if (IsDestroyed)
                    return;
                if (coins >= price)
                {
                    Execute(workers, island, price, price, 0);
                    QuestEvents.EventProgress("BuyWorkerAction", "Any", "Any", 1);
                }
                else if (app.hudManager?.parts.Find<ContextualOfferHUD>() is { } offer)
                {
                    offer.OnPopupClosedEvent += Screen.ActivateWorkersFx;
                    offer.Open(
                        price - Math.Floor(coins),
                        UserResourcesKey.Cash,
                        new DisposableAction<int>(
                            Node,
                            gems => Execute(workers, island, Math.Floor(coins), price, gems)
                        )
                    );
                }
            }
        );
    }

    /// <summary>
    /// The worker is hired on the device at once and the server told. Only now do the coins count toward the
    /// chests: a declined offer spent nothing, so it may neither hold the touches for a chest nor count one.
    /// </summary>
    private void Execute(int workers, int island, double coinsPaid, double fullPrice, int gems)
    {
        ShopController.CheckIfWillWinChests(fullPrice);
        Model.SetWorkers(island, workers + 1);
        SetupBankTimer();
        Interface.Sound.SoundManager.Running.PlaySoundEffect(HireSound);
        InventoryManager.Running.UpdateLocalResource(UserResourcesKey.Cash, -coinsPaid, updateUI: true);
        app.InGamePlayNotify(N.workerBought);
        UserDB.PurchaseWorker(
            island,
            coinsPaid,
            fullPrice,
            (wallet, _, treasures, analytics, promoted) =>
            {
                if (!IsDestroyed)
                    Hired(
                        new Hire(island, workers, coinsPaid, fullPrice, gems),
                        wallet,
                        treasures,
                        analytics,
                        promoted
                    );
            },
            null
        );
    }

    private void Hired(
        Hire hire,
        UserResources wallet,
        Treasures treasures,
        Analytics analytics,
        DivisionPromoted promoted
    )
    {
        InventoryManager.Running.UpdateAllLocalResources(wallet, updateUI: false);
        TreasuresModel.instance?.LoadModel(treasures, updateCache: false);
        QuestEvents.EventProgress("SpendResource", "Idle", "Cash", (int)hire.CoinsPaid);
        QuestEvents.EventProgress("SpendResource", "Any", "Any", (int)hire.CoinsPaid);
        if (Model.lastInteraction < NeverRead)
            UserDB.UpdateWorkersBank(0);
        // The worker's star may promote the player: the chests due wait for the promotion popup to close.
        _leagues.AfterStarsRose(promoted, () => app.InGamePlayNotify(MVCNotifications.Wallet.checkFunds));
        UserModel.Running.Analytics = analytics;
        ReportHire(hire, wallet, analytics);
    }

    /// <summary>
    /// The spend events of a hire, once the server has counted it: the gems spent with the cached wallet, the coins
    /// spent, the hire itself, and what the resource paid for.
    /// </summary>
    private void ReportHire(Hire hire, UserResources wallet, Analytics analytics)
    {
        var inGems = hire.Gems > 0;
        var cost = new PurchaseReports.Cost(hire.Item, hire.CoinsPaid, hire.FullPrice, hire.Gems);
        PurchaseReports.Paying(cost, InventoryManager.Running.Resources ?? wallet);
        AnalyticsPlugin.LogEvent(
            "Buy_Worker",
            new Dictionary<string, string>
            {
                ["Purchases_Total"] = Text(analytics.PurchasesTotal),
                ["Resource"] = inGems ? "Gems" : "Cash",
                ["Resource_Value"] = Text(inGems ? hire.Gems : hire.CoinsPaid),
                ["Resource_Value_Wallet"] = Text(wallet[inGems ? UserResourcesKey.Gems : UserResourcesKey.Cash]),
                ["Worker_Island"] = Text(hire.Island),
                ["Worker_Number"] = Text(hire.Workers),
                ["Worker_Total"] = Text(TotalWorkersBought),
            }
        );
        PurchaseReports.Paid(cost, wallet, analytics);
    }

    private static string Text(double value) => value.ToString("0", CultureInfo.InvariantCulture);

    /// <summary>One hire: the island, its workers before it, the coins taken, the price and the gems paid.</summary>
    private readonly record struct Hire(int Island, int Workers, double CoinsPaid, double FullPrice, int Gems)
    {
        /// <summary>The hire's name in the reports: "BuyWorker_2-3" is island 2's third worker.</summary>
        public string Item => string.Create(CultureInfo.InvariantCulture, $"BuyWorker_{Island}-{Workers + 1}");
    }
}
