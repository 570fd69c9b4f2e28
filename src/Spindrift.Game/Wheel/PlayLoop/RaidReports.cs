/*
 * Turns raid outcomes into named analytics events and quest progress. A shot is reported through
 * separate calls, for the tap, the reward and the landing, while a steal sends everything in one
 * call. Analytics take amounts as text and quests take them as int, so both conversions sit in
 * shared helpers at the end. Nothing is remembered between calls, so calling a method twice
 * reports the raid twice.
 */
using System.Globalization;
using Spindrift.Game.Data.Missions;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Services;

namespace Spindrift.Game.Wheel.PlayLoop;

/// <summary>What a settled raid tells the analytics and the pet missions.</summary>
public static class RaidReports
{
    /// <summary>The analytics of a shot, at once.</summary>
    public static void Attack(bool dummy, bool shield, long reward)
    {
        // One text serves the attack event and both currency events, so all three carry the same
        // full amount even where the quest amount is capped.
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
        QuestEvents.EventProgress("EarnResource", "Attack", "Cash", Whole(reward));
    }

    /// <summary>
    /// The missions of a shot, once its landing is seen: by the target's kind (<paramref name="source"/> "Any",
    /// "Friend" or "Revenge"), and for a building by its type.
    /// </summary>
    public static void AttackMissions(bool shield, string source, string buildingType)
    {
        // A shield hit sends one progress and leaves the building type unread. A building hit
        // sends two together, so a "Friend" shot counts once under "Building" and once under its
        // type.
        if (shield)
            QuestEvents.EventProgress("AttackAction", source, "Shield", 1);
        else
            QuestEvents.EventProgress(
                new QuestProgress("AttackAction", source, "Building", 1),
                new QuestProgress("AttackAction", source, buildingType, 1)
            );
    }

    /// <summary>Every tapped shot counts for the missions at once, whatever it hits.</summary>
    public static void ShotTaken() => QuestEvents.EventProgress("AttackAction", "Any", "Any", 1);

    /// <summary>
    /// The dummy flag changes only the "TargetIs" value; earnings and missions are reported alike
    /// for dummies and players.
    /// </summary>
    public static void Steal(bool dummy, bool foundKing, bool easySteal, long stolen)
    {
        var value = Text(stolen);
        AnalyticsPlugin.LogEvent(
            "Steal",
            new Dictionary<string, string> { ["TargetIs"] = dummy ? "Dummy" : "Player", ["Value"] = value }
        );
        Earned(value, "Steal", "Stolen");
        // Every steal counts once as "Any" and once as a hit or a miss, so a plain miss sends two
        // entries.
        List<QuestProgress> guess =
        [
            new("StealAction", "Any", "Any", 1),
            new("StealAction", foundKing ? "CashKingHit" : "CashKingMiss", "Any", 1),
        ];
        // The easy steal counts as spent here only when the king was found, which makes three
        // entries; with a miss the flag adds nothing.
        if (foundKing && easySteal)
            guess.Add(new("SpendResource", "CashKingHit", "CEasySteal", 1));
        QuestEvents.EventProgress(guess);
        QuestEvents.EventProgress("EarnResource", "Steal", "Cash", Whole(stolen));
    }

    /// <summary>A power-up spent in a raid; <paramref name="shields"/> is the wallet's count in the spend's answer.</summary>
    public static void PowerUpSpent(string resource, string source, double shields)
    {
        AnalyticsPlugin.LogEvent(
            "Resource_Spend",
            new Dictionary<string, string>
            {
                ["Purchases_Total"] = Text((long)UserModel.Running.Analytics.PurchasesTotal),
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
        // Any resource other than "CPowerShot" is logged as EasySteal, so a further kind of
        // power-up needs its own case here.
        AnalyticsPlugin.LogEvent("Powerup_Used_" + (resource == "CPowerShot" ? "PowerShot" : "EasySteal"));
        QuestEvents.EventProgress("SpendResource", source, resource, 1);
    }

    /// <summary>The start of play, once the main scene has loaded.</summary>
    public static void GameStarted(DateTime localNow)
    {
        AnalyticsPlugin.LogEvent("starting_game", new Dictionary<string, string> { ["teste_login"] = "logged in" });
        // The invariant culture writes the date month first whatever the device's language, so the
        // reports keep one format.
        AnalyticsPlugin.LogEvent(
            "App_Open",
            new Dictionary<string, string> { ["Start_Date"] = localNow.ToString(CultureInfo.InvariantCulture) }
        );
    }

    /// <summary>
    /// Logs one gain under two event names: the item goes only into the first and the source only
    /// into the second.
    /// </summary>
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

    /// <summary>
    /// The cap comes before the cast: 3,000,000,000 becomes 2,147,483,647, where an unchecked cast
    /// alone would wrap to a negative number.
    /// </summary>
    private static int Whole(long amount) => (int)Math.Min(amount, int.MaxValue);
}
