/*
 * Turns an answer's text into a flat set of counters and four nullable link texts. FromJson fills
 * a fresh object through one RecordReader and looks each member up under its own property name, so
 * renaming a property also changes the name expected in the answer. When no reader opens on the
 * text, the fresh object is returned with its counters at 0 and its links null.
 */
namespace Spindrift.Game.Data.Records;

/// <summary>Counters the server keeps for analytics, and the install-attribution values.</summary>
public sealed class Analytics
{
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
    public string? LinkCampaign { get; set; }
    public string? LinkMediaSource { get; set; }
    public string? LinkAdset { get; set; }
    public string? LinkFriendCode { get; set; }

    public static Analytics FromJson(string? text)
    {
        var a = new Analytics();
        if (RecordReader.Open(text) is not { } r)
            return a;
        // These three are read as whole numbers and widened to double, which is exact for any int.
        // The counters from PurchasesTotal onward are read as doubles and can carry a fraction.
        a.DaysPlayed = r.Int(nameof(DaysPlayed), 0);
        a.DaysPlayedConsecutive = r.Int(nameof(DaysPlayedConsecutive), 0);
        a.Session = r.Int(nameof(Session), 0);
        a.PurchasesTotal = r.Double(nameof(PurchasesTotal), 0);
        a.StolenGoldToLog = r.Double(nameof(StolenGoldToLog), 0);
        a.SpentBuildingsCoinsOnIsland = r.Double(nameof(SpentBuildingsCoinsOnIsland), 0);
        a.SpentBuildingsGemsOnIsland = r.Double(nameof(SpentBuildingsGemsOnIsland), 0);
        a.EarnedCoinsOnIsland = r.Double(nameof(EarnedCoinsOnIsland), 0);
        a.EarnedCoinsOnIslandFromTreasure = r.Double(nameof(EarnedCoinsOnIslandFromTreasure), 0);
        a.EarnedCoinsOnIslandFromBank = r.Double(nameof(EarnedCoinsOnIslandFromBank), 0);
        a.CoinsStolenOnIsland = r.Double(nameof(CoinsStolenOnIsland), 0);
        a.SpinsUsedOnIsland = r.Double(nameof(SpinsUsedOnIsland), 0);
        a.UserCost = r.Double(nameof(UserCost), 0);
        // Null is the fallback here, the same value a fresh object holds, so code that uses the
        // links has to handle null as well as text.
        a.LinkCampaign = r.OptionalText(nameof(LinkCampaign), null);
        a.LinkMediaSource = r.OptionalText(nameof(LinkMediaSource), null);
        a.LinkAdset = r.OptionalText(nameof(LinkAdset), null);
        a.LinkFriendCode = r.OptionalText(nameof(LinkFriendCode), null);
        return a;
    }
}
