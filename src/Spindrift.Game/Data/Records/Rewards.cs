/*
 * Wraps the player's daily rewards, read from JSON text whose member is named "Daily", not after
 * the property.
 */
namespace Spindrift.Game.Data.Records;

public sealed class Rewards
{
    private const string DailyKey = "Daily";

    public DailyRewards DailyRewards { get; set; } = new();

    public static Rewards FromJson(string? text)
    {
        var rewards = new Rewards();
        if (RecordReader.Open(text) is not { } r)
            return rewards;
        rewards.DailyRewards = r.Record(DailyKey, DailyRewards.FromJson, rewards.DailyRewards);
        return rewards;
    }
}
