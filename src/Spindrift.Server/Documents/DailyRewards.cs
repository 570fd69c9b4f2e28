/*
 * Keeps daily reward progress as stored values; both streaks start at 0, independently.
 */
namespace Spindrift.Server.Documents;

internal sealed class DailyRewards
{
    public List<string> RewardsIds { get; set; } = [];
    public double RedeemDate { get; set; }
    public int CurrentStreak { get; set; }
    public int TotalStreak { get; set; }
}
