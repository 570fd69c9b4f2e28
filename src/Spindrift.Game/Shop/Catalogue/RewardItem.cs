namespace Spindrift.Game.Shop.Catalogue;

/// <summary>A free pack of items, won elsewhere (daily rewards, leagues, links) and granted by the buy flow.</summary>
public readonly record struct RewardItem(string Id, IReadOnlyList<string> Items)
{
    public static RewardItem? Load(string id)
    {
        if (CatalogueDocument.Required("Rewards", id) is not { } entry)
            return null;
        if (CatalogueDocument.Ids(entry["items"]) is not { } items)
        {
            CatalogueDocument.Fault($"reward \"{id}\" lists no items");
            return null;
        }
        return new RewardItem(id, items);
    }
}
