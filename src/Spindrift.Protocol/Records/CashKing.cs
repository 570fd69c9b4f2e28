namespace Spindrift.Protocol.Records;

/// <summary>The richest player last offered as a steal target.</summary>
public sealed class CashKing
{
    public string Id { get; set; } = "";
    public SocialInfo SocialInfo { get; set; } = new();
    public PurchasesInfo PurchasesInfo { get; set; } = new();
    public double Cash { get; set; }
    public ActiveIsland Island { get; set; } = new();
}
