/*
 * Holds the player's purchases and money spent, read from JSON text.
 */
namespace Spindrift.Game.Data.Records;

/// <summary>What the player has bought, by catalogue item id.</summary>
public sealed class PurchasesInfo
{
    public OrderedDictionary<string, ItemPurchased> ItemsPurchased { get; set; } = [];
    public int MoneySpent { get; set; }

    public static PurchasesInfo FromJson(string? text)
    {
        var info = new PurchasesInfo();
        if (RecordReader.Open(text) is not { } r)
            return info;
        // The map keeps the members' order. An absent member gives an empty map, but one that is
        // no object throws a FormatException.
        info.ItemsPurchased = r.RecordMap(nameof(ItemsPurchased), ItemPurchased.FromJson);
        info.MoneySpent = r.Int(nameof(MoneySpent), 0);
        return info;
    }
}
