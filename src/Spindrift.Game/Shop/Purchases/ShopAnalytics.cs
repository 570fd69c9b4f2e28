/*
 * Builds and sends the analytics events that ShopController reports while it buys and grants
 * items. Both Log overloads shorten the event name through Named before it reaches the plugin,
 * while parameter values go out uncut. Spent and Earned send at once; the methods that return a
 * dictionary send nothing until the caller hands it to Log. No state is kept here between calls.
 */
using System.Globalization;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Services;

namespace Spindrift.Game.Shop.Purchases;

/// <summary>The purchase reports: event names and parameters as the analytics expect them, numbers as decimal text.</summary>
internal static class ShopAnalytics
{
    /// <summary>
    /// Callers append item ids to a prefix, so two long ids that differ only past the cut are
    /// reported as the same event.
    /// </summary>
    public static void Log(string name) => AnalyticsPlugin.LogEvent(Named(name));

    public static void Log(string name, IReadOnlyDictionary<string, string> parameters) =>
        AnalyticsPlugin.LogEvent(Named(name), parameters);

    /// <summary>An event named after an item, cut to the longest name the analytics take.</summary>
    public static string Named(string name) =>
        name.Length > AnalyticsService.MaxNameLength ? name[..AnalyticsService.MaxNameLength] : name;

    /// <summary>
    /// The invariant culture keeps the point as decimal separator on any device: 2.5 gives "2.5",
    /// never "2,5".
    /// </summary>
    public static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes the amount as a positive number: a bundle holding -50 gems is negated by its caller
    /// and reported as "50".
    /// </summary>
    public static void Spent(string currency, double value, string item) =>
        Log(
            "spend_virtual_currency",
            new Dictionary<string, string>
            {
                ["virtual_currency_name"] = currency,
                ["value"] = Number(value),
                ["item_name"] = item,
            }
        );

    /// <summary>
    /// Uses the same keys as Spent, so only the event name tells the direction; callers report only
    /// amounts above zero.
    /// </summary>
    public static void Earned(string currency, double value, string item) =>
        Log(
            "earn_virtual_currency",
            new Dictionary<string, string>
            {
                ["virtual_currency_name"] = currency,
                ["value"] = Number(value),
                ["item_name"] = item,
            }
        );

    /// <summary>Each resource the wallet holds, by name.</summary>
    public static Dictionary<string, string> WalletParameters(UserResources wallet) =>
        wallet.Where(e => e.Value > 0).ToDictionary(e => e.Key.ToString(), e => Number(e.Value));

    /// <summary>
    /// The purchased resource and its value are text because a bundle joins those of its items with
    /// "_", in the same order; amounts of 100 and 5 give "100_5".
    /// </summary>
    public static Dictionary<string, string> SpendParameters(
        double purchasesTotal,
        double shields,
        string resource,
        double price,
        string item,
        string purchased,
        string purchasedValue
    ) =>
        new()
        {
            ["Purchases_Total"] = Number(purchasesTotal),
            ["Wallet_Shields"] = Number(shields),
            ["Island_Progression"] = Number(IslandUtils.PlayerIslandCompletedPercentage() * 100),
            ["Resource"] = resource,
            ["Resource_Value"] = Number(price),
            ["Item"] = item,
            ["Resource_Purchased"] = purchased,
            ["Resource_Purchased_Value"] = purchasedValue,
        };

    /// <summary>
    /// The counts come from the record passed in, so a store purchase is reported with the total
    /// the server answered after adding it.
    /// </summary>
    public static Dictionary<string, string> PurchaseParameters(Analytics analytics, string item) =>
        new()
        {
            ["Island_Progression"] = Number(IslandUtils.PlayerIslandCompletedPercentage() * 100),
            ["Purchases_Total"] = Number(analytics.PurchasesTotal),
            ["Days_Played"] = Number(analytics.DaysPlayed),
            ["Days_Played_Consecutive"] = Number(analytics.DaysPlayedConsecutive),
            ["Sessions_Played"] = Number(analytics.Session),
            ["Item"] = item,
        };
}
