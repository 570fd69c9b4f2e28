namespace Spindrift.Protocol.Records;

/// <summary>Whether an action moved the player up a league.</summary>
public sealed class DivisionPromoted
{
    public bool Promoted { get; set; }
    public int PreviousDivision { get; set; } = -1;

    /// <summary>The new league's definition, sent only with a promotion.</summary>
    public LeaderboardConfig? LeaderboardConfig { get; set; }
}
