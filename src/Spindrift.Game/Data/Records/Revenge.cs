/*
 * Describes one attacker or robber, with counts of what they did and when they last did it.
 * FromJson builds an entry from JSON text, and NewestFirst puts entries in order by
 * LastInteraction. That sort returns a new list, leaves its input as it was and keeps entries with
 * equal times in their given order.
 */
namespace Spindrift.Game.Data.Records;

/// <summary>A player who attacked or robbed this player.</summary>
public sealed class Revenge
{
    public string Id { get; set; } = "";
    public SocialInfo SocialInfo { get; set; } = new();
    public int Exp { get; set; }
    public int Attacks { get; set; }
    public int CashStolen { get; set; }
    public bool MayAttack { get; set; }
    public bool HasBuildings { get; set; }

    /// <summary>Milliseconds since 1970.</summary>
    public double LastInteraction { get; set; }

    public static Revenge FromJson(string? text)
    {
        var revenge = new Revenge();
        if (RecordReader.Open(text) is not { } r)
            return revenge;
        revenge.Id = r.Text(nameof(Id), revenge.Id);
        // Both an absent member and one that is no object end in a default SocialInfo, so neither
        // fails the read.
        revenge.SocialInfo = r.Record(nameof(SocialInfo), SocialInfo.FromJson, revenge.SocialInfo);
        revenge.Exp = r.Int(nameof(Exp), 0);
        revenge.Attacks = r.Int(nameof(Attacks), 0);
        revenge.CashStolen = r.Int(nameof(CashStolen), 0);
        revenge.MayAttack = r.Bool(nameof(MayAttack), false);
        revenge.HasBuildings = r.Bool(nameof(HasBuildings), false);
        revenge.LastInteraction = r.Double(nameof(LastInteraction), 0);
        return revenge;
    }

    /// <summary>Newest first.</summary>
    public static List<Revenge> NewestFirst(IEnumerable<Revenge> revenges) =>
        [.. revenges.OrderByDescending(r => r.LastInteraction)];
}
