/*
 * Turns what happens to a chest into analytics events and keeps nothing between calls.
 * ChestDecided settles whether a chest counts as stored or discarded and sends that through
 * ChestFound, which puts the kind in the event's name. The controller's GetChestContent calls
 * ChestContent before it takes off the keys spent, so the key amount reported is what the cards
 * brought.
 */
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Data.Records;
using Analytics = Spindrift.Game.Services.AnalyticsPlugin;

namespace Spindrift.Game.Collection.Keys;

/// <summary>The analytics events of chests found, stored and opened.</summary>
internal static class Report
{
    public static void ChestFound(IChest chest, string action) =>
        Analytics.LogEvent("Find_Chest_" + chest.ChestType, new Dictionary<string, string> { ["Action"] = action });

    /// <summary>A chest put aside: "Discard" when the former wallet already holds more of the kind than the slots.</summary>
    public static void ChestDecided(IChest chest, IReadOnlyList<int> wallet, bool discarded)
    {
        var kind = (int)chest.ChestType;
        // The kind's number is its index in the wallet, and a kind past the wallet's end counts as
        // not over. With 4 slots, a count of 5 gives "Discard" and a count of 4 gives "Store",
        // unless the caller already passed discarded.
        var over = kind < wallet.Count && wallet[kind] > GetChestUtils.GetMaxAmountChest();
        ChestFound(chest, discarded || over ? "Discard" : "Store");
    }

    /// <summary>What an opening found: the power-ups, the coins and every resource above 0.</summary>
    public static void ChestContent(IChest chest, UserResources resources)
    {
        var kind = chest.ChestType.ToString();
        var source = new Dictionary<string, string> { ["Source"] = kind };
        // The power-up and coin events go by the key being present, not by its amount.
        if (resources.ContainsKey(UserResourcesKey.CPowerShot))
            Analytics.LogEvent("Powerup_Found_PowerShot", source);
        if (resources.ContainsKey(UserResourcesKey.CEasySteal))
            Analytics.LogEvent("Powerup_Found_EasySteal", source);
        if (resources.ContainsKey(UserResourcesKey.CRouletteUpgrade))
            Analytics.LogEvent("Powerup_Found_Upgrade", source);
        if (resources.ContainsKey(UserResourcesKey.Cash))
            Analytics.LogEvent(
                "earn_virtual_currency",
                new Dictionary<string, string>
                {
                    ["virtual_currency_name"] = "Coins",
                    ["value"] = resources[UserResourcesKey.Cash].ToString(),
                    ["item_name"] = kind + "Chest",
                }
            );
        // Coins and power-ups above 0 are reported here as well: 500 coins from a Gold chest send
        // "earn_virtual_currency" with item "GoldChest" and also "Resource_Earn" with source
        // "Chest_Gold".
        foreach (var (key, amount) in resources)
            if (amount > 0)
                Analytics.LogEvent(
                    "Resource_Earn",
                    new Dictionary<string, string>
                    {
                        ["Resource"] = key.ToString(),
                        ["Resource_Value"] = amount.ToString(),
                        ["Source"] = "Chest_" + kind,
                    }
                );
    }
}
