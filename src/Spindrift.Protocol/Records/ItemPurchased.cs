namespace Spindrift.Protocol.Records;

/// <summary>One catalogue item's purchase history.</summary>
public sealed class ItemPurchased
{
    public int CurrentIndex { get; set; }
    public int AmountPurchased { get; set; }

    /// <summary>Milliseconds since 1970.</summary>
    public double TimePurchased { get; set; }
    public double PurchaseValue { get; set; }
}
