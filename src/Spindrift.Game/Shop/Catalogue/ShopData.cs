using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Shop.Catalogue;

/// <summary>One catalogue item as read from the configuration at the moment of the lookup; the caller owns it.</summary>
public class ShopData
{
    private const string ResourcePrefix = "UR_";

    protected ShopData(string id, ItemKind type)
    {
        ID = id;
        Type = type;
    }

    /// <summary>The id it was looked up with; a resource item's id drops the amount (UR_Cash_500 is UR_Cash).</summary>
    public string ID { get; }

    public ItemKind Type { get; }

    /// <summary>The amount of the item's resource that one purchase gives.</summary>
    public double Value { get; protected init; }

    /// <summary>In units of the price resource for IAI items; the money amount reported for IAP items.</summary>
    public double Price { get; protected init; }

    public UserResourcesKey PriceResource { get; protected init; }

    /// <summary>How much of <see cref="Value"/> is bonus.</summary>
    public int BonusValue { get; protected init; }

    /// <summary>The text key of the banner; empty for none.</summary>
    public string BannerText { get; protected init; } = "";

    /// <summary>
    /// The item of <paramref name="itemId"/>: a resource amount for a "UR_" id, else the entry of "IAI" (first) or
    /// "IAP"; null when none holds it.
    /// </summary>
    public static ShopItem? LoadItem(string itemId)
    {
        if (itemId.StartsWith(ResourcePrefix, StringComparison.Ordinal))
            return ShopItem.LoadUserResourceItem(itemId);
        if (CatalogueDocument.Section("IAI")?[itemId] is System.Text.Json.Nodes.JsonObject iai)
            return ShopItem.LoadFromObject(itemId, ItemKind.IAI, iai);
        if (CatalogueDocument.Section("IAP")?[itemId] is System.Text.Json.Nodes.JsonObject iap)
            return ShopItem.LoadFromObject(itemId, ItemKind.IAP, iap);
        return null;
    }
}
