/*
 * Keeps one item's purchase counters and converts them both ways, with FromJson for answers and
 * ToGSData for requests. Both use the property names as member names, so a new property must be
 * added to both methods or its value is lost on the way through.
 */
using System.Text.Json.Nodes;

namespace Spindrift.Game.Data.Records;

/// <summary>One catalogue item's purchase history.</summary>
public sealed class ItemPurchased : IRequestRecord
{
    public int CurrentIndex { get; set; }
    public int AmountPurchased { get; set; }

    /// <summary>Milliseconds since 1970.</summary>
    public double TimePurchased { get; set; }
    public double PurchaseValue { get; set; }

    public static ItemPurchased FromJson(string? text)
    {
        var item = new ItemPurchased();
        if (RecordReader.Open(text) is not { } r)
            return item;
        item.CurrentIndex = r.Int(nameof(CurrentIndex), 0);
        item.AmountPurchased = r.Int(nameof(AmountPurchased), 0);
        item.TimePurchased = r.Double(nameof(TimePurchased), 0);
        item.PurchaseValue = r.Double(nameof(PurchaseValue), 0);
        return item;
    }

    /// <summary>
    /// Counts are written as integers, time and value as doubles, matching the kinds FromJson
    /// reads. Zeros are passed on like any other value, with no test here to leave them out.
    /// </summary>
    public JsonObject ToGSData() =>
        new RequestObject()
            .Int(nameof(CurrentIndex), CurrentIndex)
            .Int(nameof(AmountPurchased), AmountPurchased)
            .Double(nameof(TimePurchased), TimePurchased)
            .Double(nameof(PurchaseValue), PurchaseValue)
            .Json;
}
