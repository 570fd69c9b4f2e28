/*
 * Records purchases for both PlayerDocument and CashKing; MoneySpent is stored, not summed.
 */
namespace Spindrift.Server.Documents;

internal sealed class PurchasesInfo
{
    public OrderedDictionary<string, ItemPurchased> ItemsPurchased { get; set; } = [];
    public double MoneySpent { get; set; }
}
