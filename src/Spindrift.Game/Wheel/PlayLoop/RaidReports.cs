using System.Globalization;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Pending;
using Spindrift.Game.Services;

namespace Spindrift.Game.Wheel.PlayLoop;

/// <summary>What a settled raid tells the analytics and the pet missions.</summary>
public static class RaidReports
{
    public static void Attack(bool dummy, bool shield, long reward, string source, string buildingType)
    {
        var value = Text(reward);
        AnalyticsPlugin.LogEvent(
            "Attack",
            new Dictionary<string, string>
            {
                ["TargetIs"] = dummy ? "Dummy" : "Player",
                ["Hit"] = shield ? "Shield" : "Building",
                ["Value"] = value,
            }
        );
        Earned(value, "Attack", "Attack");
        QuestController.EventProgress("AttackAction", "Any", "Any", 1);
        QuestController.EventProgress("AttackAction", source, shield ? "Shield" : "Building", 1);
        if (!shield)
            QuestController.EventProgress("AttackAction", source, buildingType, 1);
        QuestController.EventProgress("EarnResource", "Attack", "Cash", Whole(reward));
    }

    public static void Steal(bool dummy, bool foundKing, bool easySteal, long stolen)
    {
        var value = Text(stolen);
        AnalyticsPlugin.LogEvent(
            "Steal",
            new Dictionary<string, string> { ["TargetIs"] = dummy ? "Dummy" : "Player", ["Value"] = value }
        );
        Earned(value, "Steal", "Stolen");
        QuestController.EventProgress("StealAction", "Any", "Any", 1);
        QuestController.EventProgress("StealAction", foundKing ? "CashKingHit" : "CashKingMiss", "Any", 1);
        if (foundKing && easySteal)
            QuestController.EventProgress("SpendResource", "CashKingHit", "CEasySteal", 1);
        QuestController.EventProgress("EarnResource", "Steal", "Cash", Whole(stolen));
    }

    /// <summary>A power-up spent in a raid; <paramref name="shields"/> is the wallet's count in the spend's answer.</summary>
    public static void PowerUpSpent(string resource, double shields)
    {
        AnalyticsPlugin.LogEvent(
            "Resource_Spend",
            new Dictionary<string, string>
            {
                ["Purchases_Total"] = Text((long)(UserModel.instance?.Analytics.PurchasesTotal ?? 0)),
                ["Wallet_Shields"] = Text((long)shields),
                ["Island_Progression"] = (IslandUtils.PlayerIslandCompletedPercentage() * 100f).ToString(
                    CultureInfo.InvariantCulture
                ),
                ["Resource"] = resource,
                ["Resource_Value"] = "1",
                ["Item"] = "null",
                ["Resource_Purchased"] = "null",
                ["Resource_Purchased_Value"] = "null",
            }
        );
        AnalyticsPlugin.LogEvent("Powerup_Used_" + (resource == "CPowerShot" ? "PowerShot" : "EasySteal"));
        QuestController.EventProgress("SpendResource", "Any", resource, 1);
    }

    private static void Earned(string value, string source, string item)
    {
        AnalyticsPlugin.LogEvent(
            "Earn_Virtual_Currency",
            new Dictionary<string, string>
            {
                ["Currency_Name"] = "Coins",
                ["Value"] = value,
                ["Item_Name"] = item,
            }
        );
        AnalyticsPlugin.LogEvent(
            "Resource_Earn",
            new Dictionary<string, string>
            {
                ["Resource"] = "Cash",
                ["Resource_Value"] = value,
                ["Source"] = source,
            }
        );
    }

    private static string Text(long amount) => amount.ToString(CultureInfo.InvariantCulture);

    private static int Whole(long amount) => (int)Math.Min(amount, int.MaxValue);
}
