namespace Spindrift.Protocol.Records;

/// <summary>What the player has bought, by catalogue item id.</summary>
public sealed class PurchasesInfo
{
    public OrderedDictionary<string, ItemPurchased> ItemsPurchased { get; set; } = [];
    public double MoneySpent { get; set; }
}
