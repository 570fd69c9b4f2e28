/*
 * Reads the reward calendar from an answer, starting from a fresh object that is returned
 * unchanged when no reader opens. The redeem date arrives as milliseconds and is converted through
 * DBUtils.
 */
namespace Spindrift.Game.Data.Records;

/// <summary>The daily-reward calendar state.</summary>
public sealed class DailyRewards
{
    /// <summary>
    /// The answer's name for UserRewardList; it differs from the property, so nameof cannot supply
    /// it.
    /// </summary>
    private const string RewardsIdsKey = "RewardsIds";

    public List<string> UserRewardList { get; set; } = [];

    /// <summary>UTC; <see cref="DateTime.MinValue"/> until a reward was redeemed.</summary>
    public DateTime RedeemDate { get; set; } = DateTime.MinValue;
    public int CurrentStreak { get; set; }
    public int TotalStreak { get; set; }

    public static DailyRewards FromJson(string? text)
    {
        var daily = new DailyRewards();
        if (RecordReader.Open(text) is not { } r)
            return daily;
        daily.UserRewardList = r.TextList(RewardsIdsKey, daily.UserRewardList);
        // Without this check a missing date would be read as 0 and become 1 January 1970, losing
        // the MinValue that marks no redemption.
        if (r.Has(nameof(RedeemDate)))
            daily.RedeemDate = DBUtils.DateTimeFromMilliseconds(r.Double(nameof(RedeemDate), 0));
        daily.CurrentStreak = r.Int(nameof(CurrentStreak), 0);
        daily.TotalStreak = r.Int(nameof(TotalStreak), 0);
        return daily;
    }
}
