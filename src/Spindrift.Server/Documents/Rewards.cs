/*
 * Groups daily reward state, which starts as a fresh DailyRewards, not null.
 */
namespace Spindrift.Server.Documents;

internal sealed class Rewards
{
    public DailyRewards Daily { get; set; } = new();
}
