/*
 * Reads the outcome of a possible league promotion, with the league's definition nested inside.
 * When no reader opens, the result says not promoted, with a previous division of -1 and a default
 * LeaderboardConfig.
 */
namespace Spindrift.Game.Data.Records;

/// <summary>Whether an action moved the player up a league.</summary>
public sealed class DivisionPromoted
{
    public bool Promoted { get; set; }
    public int PreviousDivision { get; set; } = -1;
    public LeaderboardConfig LeaderboardConfig { get; set; } = new();

    public static DivisionPromoted FromJson(string? text)
    {
        var promoted = new DivisionPromoted();
        if (RecordReader.Open(text) is not { } r)
            return promoted;
        promoted.Promoted = r.Bool(nameof(Promoted), false);
        // The fallback is -1 and not 0, so a missing division cannot be mistaken for division 0.
        promoted.PreviousDivision = r.Int(nameof(PreviousDivision), promoted.PreviousDivision);
        promoted.LeaderboardConfig = r.Record(
            nameof(LeaderboardConfig),
            LeaderboardConfig.FromJson,
            promoted.LeaderboardConfig
        );
        return promoted;
    }
}
