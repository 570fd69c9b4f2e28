namespace Spindrift.Server.Documents;

/// <summary>The richest player last offered to this player as a steal target.</summary>
internal sealed class CashKing
{
    public string Id { get; set; } = "";
    public SocialInfo SocialInfo { get; set; } = new();
    public PurchasesInfo PurchasesInfo { get; set; } = new();
    public double Cash { get; set; }
    public ActiveIsland Island { get; set; } = new();
}
