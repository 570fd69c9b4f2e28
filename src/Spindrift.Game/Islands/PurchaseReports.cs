using System.Globalization;
using Spindrift.Game.Data.Missions;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Islands.Model;
using Spindrift.Game.Islands.Scene;
using Spindrift.Game.Services;

namespace Spindrift.Game.Islands;

/// <summary>What a building bought or repaired tells the analytics and the pet missions.</summary>
public static class PurchaseReports
{
    /// <summary>One paid purchase: coins taken, the whole price, and the gems that covered the rest.</summary>
    public sealed record Spend(bool Repair, BuildingType Type, int Level, double Price, double FullPrice, int Gems)
    {
        /// <summary>The item's name in the reports: "BuyBuilding_3-2" is a statue raised to level 2.</summary>
        public string Item =>
            string.Create(CultureInfo.InvariantCulture, $"{(Repair ? "Repair" : "Buy")}Building_{(int)Type}-{Level}");
    }

    /// <summary>The missions counted once the server took an upgrade.</summary>
    public static void Built(BuildingType type, double price)
    {
        QuestEvents.EventProgress("BuildAction", "Any", "Any", 1);
        QuestEvents.EventProgress("BuildAction", "Any", type.ToString(), 1);
        QuestEvents.EventProgress("SpendResource", "Build", "Cash", Whole(price));
    }

    public static void Repaired(double price) =>
        QuestEvents.EventProgress("SpendResource", "Repair", "Cash", Whole(price));

    /// <summary>
    /// The spend events, once the server has counted the coins and gems on the island: the gems spent with the
    /// wallet they left, the coins spent, the purchase itself, and what the resource paid for.
    /// </summary>
    public static void Spent(Spend spend, UserResources answerWallet, UserResources wallet, Analytics analytics)
    {
        var cost = new Cost(spend.Item, spend.Price, spend.FullPrice, spend.Gems);
        Paying(cost, wallet);
        AnalyticsPlugin.LogEvent(
            "Build",
            new Dictionary<string, string>
            {
                ["Purchases_Total"] = Text(analytics.PurchasesTotal),
                ["Resource"] = spend.Gems > 0 ? "Gems" : "Cash",
                ["Resource_Value"] = spend.Gems > 0 ? Text(spend.Gems) : Text(spend.Price),
                ["Resource_Value_Wallet"] = Text(answerWallet[cost.Resource]),
                ["Type"] = spend.Type.ToString(),
                ["Status"] = Text(spend.Level),
                ["Repair"] = spend.Repair ? "true" : "false",
            }
        );
        Paid(cost, answerWallet, analytics);
    }

    /// <summary>One item paid in coins, and in gems for the coins the price lacked.</summary>
    /// <param name="Item">The item's name in the reports.</param>
    /// <param name="Price">The coins taken.</param>
    /// <param name="FullPrice">The whole price in coins.</param>
    /// <param name="Gems">The gems that covered the rest.</param>
    public sealed record Cost(string Item, double Price, double FullPrice, int Gems)
    {
        /// <summary>The resource the purchase is reported in: gems when any were paid, else coins.</summary>
        public UserResourcesKey Resource => Gems > 0 ? UserResourcesKey.Gems : UserResourcesKey.Cash;
    }

    /// <summary>Before the purchase's own event: the gems spent with the cached wallet, and the coins spent.</summary>
    public static void Paying(Cost cost, UserResources wallet)
    {
        if (cost.Gems > 0)
            AnalyticsPlugin.LogEvent("PremiumSpend", Premium(cost, wallet));
        if (cost.Price > 0)
            AnalyticsPlugin.LogEvent(
                "Spend_Virtual_Currency",
                new Dictionary<string, string>
                {
                    ["Currency_Name"] = "Coins",
                    ["Value"] = Text(cost.Price),
                    ["Item_Name"] = cost.Item,
                }
            );
    }

    /// <summary>After the purchase's own event: what the resource paid for, with the server's answer.</summary>
    public static void Paid(Cost cost, UserResources answerWallet, Analytics analytics)
    {
        var shields = Text(answerWallet[UserResourcesKey.Shields]);
        if (ResourceSpend(cost, Text(analytics.PurchasesTotal), shields) is { } spent)
            AnalyticsPlugin.LogEvent("Resource_Spend", spent);
    }

    /// <summary>The gems, or else the coins, with what they bought; nothing when neither was spent.</summary>
    private static Dictionary<string, string>? ResourceSpend(Cost cost, string purchases, string shields)
    {
        var common = new Dictionary<string, string>
        {
            ["Purchases_Total"] = purchases,
            ["Wallet_Shields"] = shields,
            ["Island_Progression"] = Text(IslandUtils.PlayerIslandCompletedPercentage() * 100),
        };
        if (cost.Gems > 0)
            return new(common)
            {
                ["Resource"] = "Gems",
                ["Resource_Value"] = Text(cost.Gems),
                ["Item"] = cost.Item,
                ["Resource_Purchased"] = "Cash",
                ["Resource_Purchased_Value"] = Text(cost.FullPrice - cost.Price),
            };
        if (cost.Price > 0)
            return new(common)
            {
                ["Resource"] = "Cash",
                ["Resource_Value"] = Text(cost.Price),
                ["Item"] = "null",
                ["Resource_Purchased"] = cost.Item,
                ["Resource_Purchased_Value"] = Text(cost.Price),
            };
        return null;
    }

    private static Dictionary<string, string> Premium(Cost cost, UserResources wallet)
    {
        var parameters = new Dictionary<string, string> { ["item"] = cost.Item, ["spend_amount"] = Text(cost.Gems) };
        foreach (var (key, amount) in wallet.Where(r => r.Value > 0))
            parameters["wallet_" + key] = Text(amount);
        return parameters;
    }

    /// <summary>
    /// The user properties "building_0" to "building_4": each base's level, half a level less while damaged, -1
    /// when unbuilt.
    /// </summary>
    public static void BuildingProperties(Island island)
    {
        for (var k = 0; k < island.BuildingBases.Count; k++)
        {
            var b = island.BuildingBases[k];
            var value = b.CurrentActiveBuildingNumber - (b.IsDamaged && b.IsBuilt ? 0.5 : 0);
            AnalyticsPlugin.SetUserProperty("building_" + Text(k), Text(value));
        }
    }

    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);

    private static int Whole(double price) => (int)Math.Clamp(Math.Truncate(price), int.MinValue, int.MaxValue);
}
