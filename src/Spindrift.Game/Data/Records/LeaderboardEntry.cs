/*
 * Reads one player's score line and orders such lines by Value alone. LeaderboardRoom builds its
 * Players map from these entries through FromJson.
 */
namespace Spindrift.Game.Data.Records;

/// <summary>One player's line in a room; entries order by value, smallest first.</summary>
public sealed class LeaderboardEntry : IComparable<LeaderboardEntry>
{
    public int Value { get; set; }

    /// <summary>Milliseconds since 1970.</summary>
    public double LastInteraction { get; set; }
    public int GlobalRank { get; set; }

    public static LeaderboardEntry FromJson(string? text)
    {
        var entry = new LeaderboardEntry();
        if (RecordReader.Open(text) is not { } r)
            return entry;
        entry.Value = r.Int(nameof(Value), 0);
        entry.LastInteraction = r.Double(nameof(LastInteraction), 0);
        entry.GlobalRank = r.Int(nameof(GlobalRank), 0);
        return entry;
    }

    /// <summary>
    /// Value 5 against 9 gives a negative result, so 5 sorts first, and any entry sorts after null.
    /// Equal values compare as 0 whatever their LastInteraction or GlobalRank, so 0 does not mean
    /// the same player.
    /// </summary>
    public int CompareTo(LeaderboardEntry? other) => other is null ? 1 : Value.CompareTo(other.Value);
}
