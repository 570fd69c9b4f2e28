/*
 * Holds one entry of PurchasesInfo.ItemsPurchased; every number starts at 0.
 */
namespace Spindrift.Server.Documents;

internal sealed class ItemPurchased
{
    public int CurrentIndex { get; set; }
    public int AmountPurchased { get; set; }
    public double TimePurchased { get; set; }
    public double PurchaseValue { get; set; }
}
