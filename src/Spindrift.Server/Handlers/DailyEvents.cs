using System.Text.Json.Nodes;
using Spindrift.Protocol.Events.Daily;
using Spindrift.Server.Events;

namespace Spindrift.Server.Handlers;

/// <summary>The daily reward calendar: one claim at a time, in the configured order of days, 20 hours apart.</summary>
internal static class DailyEvents
{
    public const string CalendarKey = "DailyRewards_Vip";

    /// <summary>The least time between two claims.</summary>
    public const double ClaimGapMilliseconds = 20 * 60 * Rules.MillisecondsPerMinute;

    public static void Register(EventTable t) => t.Add(DailyWire.ClaimDailyReward, ClaimDailyReward);

    /// <summary>
    /// Pays the pack of the day at the streak as the configuration has it, whatever the player expected it to pay,
    /// and moves the streak on; past the last day the calendar starts again at the first.
    /// </summary>
    private static ClaimDailyAnswer ClaimDailyReward(EventContext c, ClaimDailyRequest r)
    {
        var p = c.Me;
        var daily = p.Rewards.DailyRewards;
        var days = Days(c);
        if (daily.RedeemDate > 0 && c.Now - daily.RedeemDate < ClaimGapMilliseconds)
        {
            throw new EventRefused("TOO_SOON", "the last daily reward was claimed less than 20 hours ago");
        }
        var streak = daily.CurrentStreak is >= 0 && daily.CurrentStreak < days.Count ? daily.CurrentStreak : 0;
        if (r.ClaimingReward != days[streak])
        {
            throw EventRefused.Bad("json.claimingReward", $"is not the reward of day {streak + 1}");
        }
        RewardPacks.Grant(c, p, r.ClaimingReward);
        daily.TotalStreak += 1;
        daily.RedeemDate = c.Now;
        daily.CurrentStreak = streak + 1;
        daily.UserRewardList.Add(r.ClaimingReward);
        if (daily.CurrentStreak >= days.Count)
        {
            daily.CurrentStreak = 0;
            daily.UserRewardList.Clear();
        }
        return new()
        {
            RewardId = r.ClaimingReward,
            ClaimDate = c.Now,
            UserResources = p.WireWallet(),
            PurchasesInfo = p.PurchasesInfo,
        };
    }

    /// <summary>The calendar's reward ids in reading order, row by row.</summary>
    private static List<string> Days(EventContext c)
    {
        var days = new List<string>();
        if (c.Config.Document[CalendarKey] is JsonArray rows)
        {
            foreach (var row in rows.OfType<JsonArray>())
            {
                days.AddRange(row.Select(id => id?.GetValue<string>()).OfType<string>());
            }
        }
        return days.Count > 0 ? days : throw new EventRefused("NO_REWARD", "no daily rewards are configured");
    }
}
