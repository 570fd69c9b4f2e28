namespace Spindrift.Game.Shop.Catalogue;

/// <summary>A pack sold one tier at a time; the player's purchase record keeps which tier is next.</summary>
public sealed class TieredItem
{
    public required string Id { get; init; }

    /// <summary>The kind each tier is bought with.</summary>
    public required ItemKind Type { get; init; }

    /// <summary>One item id per tier, in tier order.</summary>
    public required IReadOnlyList<string> Items { get; init; }

    /// <summary>How many purchases each tier takes before the next one is offered.</summary>
    public required IReadOnlyList<int> Amount { get; init; }

    /// <summary>Read and kept; nothing starts a pack over yet.</summary>
    public double ResetTime { get; init; }

    public static TieredItem? Load(string id)
    {
        if (CatalogueDocument.Required("TieredShopItems", id) is not { } entry)
            return null;
        var kind = CatalogueDocument.Kind(entry["type"]);
        var items = CatalogueDocument.Ids(entry["items"]);
        var reset = CatalogueDocument.Number(entry["resetTime"]);
        var amounts = entry["amount"] is System.Text.Json.Nodes.JsonArray list
            ? list.Select(a => CatalogueDocument.Number(a)).ToList()
            : null;
        if (kind is null || items is null || reset is null || amounts is null || amounts.Any(a => a is null))
        {
            CatalogueDocument.Fault($"tiered pack \"{id}\" lacks its type, items, amounts or reset time");
            return null;
        }
        return new TieredItem
        {
            Id = id,
            Type = kind.Value,
            Items = items,
            Amount = [.. amounts.Select(a => CatalogueDocument.Whole(a!.Value))],
            ResetTime = reset.Value,
        };
    }
}
