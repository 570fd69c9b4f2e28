/*
 * Holds one entry of PlayerDocument.Revenges. Attacks and CashStolen are separate tallies, and
 * both flags start false, so whoever creates an entry must set them.
 */
namespace Spindrift.Server.Documents;

/// <summary>A player who attacked or robbed this player.</summary>
internal sealed class Revenge
{
    public string Id { get; set; } = "";
    public SocialInfo SocialInfo { get; set; } = new();
    public double Exp { get; set; }
    public int Attacks { get; set; }
    public double CashStolen { get; set; }
    public bool MayAttack { get; set; }
    public bool HasBuildings { get; set; }
    public double LastInteraction { get; set; }
}
