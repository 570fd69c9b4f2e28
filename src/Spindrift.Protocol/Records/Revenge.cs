namespace Spindrift.Protocol.Records;

/// <summary>A player who attacked or robbed this player.</summary>
public sealed class Revenge
{
    public string Id { get; set; } = "";
    public SocialInfo SocialInfo { get; set; } = new();

    /// <summary>The raider's stars when the entry was last refreshed.</summary>
    public double Exp { get; set; }
    public int Attacks { get; set; }
    public double CashStolen { get; set; }
    public bool MayAttack { get; set; }
    public bool HasBuildings { get; set; }

    /// <summary>Milliseconds since 1970.</summary>
    public double LastInteraction { get; set; }

    /// <summary>Newest first.</summary>
    public static List<Revenge> NewestFirst(IEnumerable<Revenge> revenges) =>
        [.. revenges.OrderByDescending(r => r.LastInteraction)];
}
