using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Missions;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Shop.Catalogue;
using Spindrift.Game.Shop.TestStore;

namespace Spindrift.Game.Shop.Purchases;

public sealed partial class ShopController
{
    /// <summary>
    /// Sends the contents in one event, which the server applies whole or not at all; on its answer asks for steal
    /// immunity after coins, switches to the special wheel after spins, logs each entry, then runs the callback.
    /// </summary>
    public void AddResource(string itemId, UserResources resources, Action resourcesAddedCB) =>
        Wallet.AddResources(
            resources,
            false,
            _ =>
            {
                if (resources[UserResourcesKey.Cash] > 0)
                {
                    UserDB.SetImmunity("StealImmunityOnPurchase", status => User.PlayerStatus = status, null);
                    QuestEvents.EventProgress(
                        "EarnResource",
                        "Purchase",
                        nameof(UserResourcesKey.Cash),
                        (int)Math.Truncate(resources[UserResourcesKey.Cash])
                    );
                }
                if (resources[UserResourcesKey.Spins] > 0)
                    UserDB.SwitchToSpecialRoulette(
                        info =>
                        {
                            User.RouletteType = info.RouletteType;
                            if (app.gameStatus >= PlayingStatus)
                                RefillWheel(info.RouletteType);
                        },
                        null
                    );
                foreach (var (key, amount) in resources)
                    ShopAnalytics.Log(
                        "Resource_Earn",
                        new Dictionary<string, string>
                        {
                            ["Resource"] = key.ToString(),
                            ["Resource_Value"] = ShopAnalytics.Number(amount),
                            ["Source"] = itemId,
                        }
                    );
                resourcesAddedCB();
            }
        );

    /// <summary>Counts a store purchase on the server and reports it; the wallet's answer does not wait for it.</summary>
    private void CountStorePurchase(string itemId, double? quantity) =>
        UserDB.SetAnalytics(
            [],
            [KeyValuePair.Create("PurchasesTotal", 1.0)],
            analytics =>
            {
                User.Analytics = analytics;
                if (quantity is not null)
                {
                    Services.AnalyticsPlugin.SetUserProperty("HasMadePurchases", "True");
                    Services.AnalyticsPlugin.SetUserProperty(
                        "numberOfPurchases",
                        ShopAnalytics.Number(analytics.PurchasesTotal)
                    );
                }
                ShopAnalytics.Log("Premium_Buy", ShopAnalytics.PurchaseParameters(analytics, itemId));
                ReportRevenue(itemId, quantity, analytics.PurchasesTotal);
            },
            null
        );

    /// <summary>
    /// The attribution's revenue report of a store purchase at its configured price, and a count event for each of
    /// the first five purchases. A bundle is reported without a quantity.
    /// </summary>
    private static void ReportRevenue(string itemId, double? quantity, double purchasesTotal)
    {
        var price = TestStorePrices.Price(itemId);
        var parameters = new Dictionary<string, string>
        {
            ["af_currency"] = price?.CurrencyCode ?? "",
            ["af_revenue"] = ShopAnalytics.Number((double)(price?.Amount ?? 0)),
            ["af_content_id"] = itemId,
            ["af_content_type"] = quantity is null ? nameof(ItemKind.BUNDLE) : nameof(ItemKind.IAP),
        };
        if (quantity is { } amount)
            parameters["af_quantity"] = ShopAnalytics.Number(amount);
        Services.AnalyticsPlugin.LogAppsFlyerOnly("af_purchase", parameters);
        if (purchasesTotal <= CountedPurchases)
            Services.AnalyticsPlugin.LogAppsFlyerOnly(
                "Purchase" + ShopAnalytics.Number(purchasesTotal),
                new Dictionary<string, string>()
            );
    }

    /// <summary>The promotions of this scene: fetched once, then the same list; callers meanwhile wait for the one answer.</summary>
    public void GetPromotions(Action<List<Promotion>> promotionsCB)
    {
        if (_promotions is { } known)
        {
            promotionsCB(known);
            return;
        }
        if (_promotionsWaiting is { } waiting)
        {
            waiting.Add(promotionsCB);
            return;
        }
        _promotionsWaiting = [promotionsCB];
        PromotionDB.GetPromotions(
            promotions =>
            {
                _promotions = promotions;
                var callers = _promotionsWaiting ?? [];
                _promotionsWaiting = null;
                foreach (var caller in callers)
                    caller(promotions);
            },
            null
        );
    }

    /// <summary>The purchase record: the model's copy when <paramref name="cashed"/>, else fetched into the model.</summary>
    public void GetUserPurchases(Action<PurchasesInfo> purchaseInfoCB, bool cashed = true)
    {
        if (cashed && _purchasesRead)
        {
            purchaseInfoCB(User.PurchasesInfo);
            return;
        }
        UserDB.GetPurchaseInfo(
            info =>
            {
                User.PurchasesInfo = info;
                _purchasesRead = true;
                purchaseInfoCB(User.PurchasesInfo);
            },
            null
        );
    }

    /// <summary>Records a purchase on the server; its answer's record replaces the model's copy.</summary>
    public void RecordPurchase(string itemId, ItemPurchased purchased) =>
        UserDB.SetItemPurchased(
            itemId,
            purchased,
            info =>
            {
                User.PurchasesInfo = info;
                _purchasesRead = true;
            },
            null
        );

    private bool _purchasesRead;
}
