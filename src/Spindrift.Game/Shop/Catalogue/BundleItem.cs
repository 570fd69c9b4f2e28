namespace Spindrift.Game.Shop.Catalogue;

/// <summary>
/// An offer of several items at one price, copied whole when passed. <see cref="Discount"/> is the share taken off,
/// below 1: the full price is <c>Price / (1 - Discount)</c>.
/// </summary>
public readonly record struct BundleItem(
    ItemKind Kind,
    string Id,
    IReadOnlyList<string> Items,
    double Price,
    double Discount,
    int Version
)
{
    public double FullPrice => Price / (1 - Discount);

    /// <summary>The bundle of "Bundles", or null with the fault logged when it is missing or incomplete.</summary>
    public static BundleItem? Load(string id)
    {
        if (CatalogueDocument.Required("Bundles", id) is not { } entry)
            return null;
        var kind = CatalogueDocument.Kind(entry["type"]);
        var price = CatalogueDocument.Number(entry["price"]);
        var discount = CatalogueDocument.Number(entry["discount"]);
        var items = CatalogueDocument.Ids(entry["items"]);
        if (kind is null || price is null || discount is null || items is null)
        {
            CatalogueDocument.Fault($"bundle \"{id}\" lacks its type, price, discount or items");
            return null;
        }
        return new BundleItem(kind.Value, id, items, price.Value, discount.Value, 0);
    }

    /// <summary>Whether <paramref name="id"/> names a bundle, asked before <see cref="Load"/> where a missing one is expected.</summary>
    public static bool Exists(string id) => CatalogueDocument.Section("Bundles")?[id] is not null;
}
