namespace Spindrift.Protocol.Records;

/// <summary>A league's definition.</summary>
public sealed class LeaderboardConfig
{
    public string Name { get; set; } = "";
    public int DivisionRank { get; set; } = -1;
    public List<LeaderboardDivision> Divisions { get; set; } = [];

    /// <summary>Milliseconds since 1970.</summary>
    public double EndOffSeasonDate { get; set; }

    /// <summary>Milliseconds since 1970.</summary>
    public double EndSeasonDate { get; set; }
}
