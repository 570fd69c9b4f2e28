/*
 * Holds plain mutable values with no logic of its own: setters replace, so code that counts must
 * read, add and write back. Counters start at zero and attribution texts start empty.
 */
namespace Spindrift.Protocol.Records;

/// <summary>Counters the server keeps for analytics, and the install-attribution values.</summary>
public sealed class Analytics
{
    /// <summary>
    /// Counters are doubles, which keep whole numbers exact up to 2^53.
    /// </summary>
    public double DaysPlayed { get; set; }
    public double DaysPlayedConsecutive { get; set; }
    public double Session { get; set; }
    public double PurchasesTotal { get; set; }
    public double StolenGoldToLog { get; set; }
    public double SpentBuildingsCoinsOnIsland { get; set; }
    public double SpentBuildingsGemsOnIsland { get; set; }
    public double EarnedCoinsOnIsland { get; set; }
    public double EarnedCoinsOnIslandFromTreasure { get; set; }
    public double EarnedCoinsOnIslandFromBank { get; set; }
    public double CoinsStolenOnIsland { get; set; }
    public double SpinsUsedOnIsland { get; set; }
    public double UserCost { get; set; }
    /// <summary>
    /// Starts as an empty string, not null, like the three link values below.
    /// </summary>
    public string LinkCampaign { get; set; } = "";
    public string LinkMediaSource { get; set; } = "";
    public string LinkAdset { get; set; } = "";
    public string LinkFriendCode { get; set; } = "";
}
