/*
 * Builds shop items from either a "UR_" id or a configuration entry; ShopData.LoadItem chooses
 * which. Both loaders check resource names before constructing, so a bad name gives null instead
 * of a half-filled item. Missing numbers in an entry count as zero.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Shop.Catalogue;

/// <summary>A catalogue item with the resource its amount is counted in; every lookup of an item gives one.</summary>
public sealed class ShopItem : ShopData
{
    private ShopItem(string id, ItemKind type)
        : base(id, type) { }

    public UserResourcesKey ValueResource { get; private init; }

    /// <summary>"UR_" + resource name + "_" + amount; null for a name that is no resource (names are case-sensitive).</summary>
    public static ShopItem? LoadUserResourceItem(string itemId)
    {
        // "UR_Cash_500" splits into UR, Cash and 500, giving the id UR_Cash and the value 500;
        // parts after the third are ignored.
        var parts = itemId.Split('_');
        if (parts.Length < 2 || CatalogueDocument.Resource(JsonValue.Create(parts[1])) is not { } key)
            return null;
        // "UR_Cash" and "UR_Cash_5.5" both end here, with a fault logged; a leading minus sign is
        // accepted.
        if (
            parts.Length < 3
            || !int.TryParse(parts[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount)
        )
        {
            CatalogueDocument.Fault($"\"{itemId}\" gives no whole amount");
            return null;
        }
        return new ShopItem(parts[0] + "_" + parts[1], ItemKind.RESOURCE)
        {
            Value = amount,
            ValueResource = key,
            PriceResource = UserResourcesKey.Exp,
        };
    }

    /// <summary>An item of "IAI" or "IAP"; an IAI item without a price resource is paid in coins.</summary>
    public static ShopItem? LoadFromObject(string itemId, ItemKind type, JsonObject entry)
    {
        // An entry without a value keeps zero and Exp; once a value is present, its resource must
        // be valid.
        var value = 0;
        var valueResource = UserResourcesKey.Exp;
        if (entry["value"] is not null)
        {
            if (CatalogueDocument.Resource(entry["valueResource"]) is not { } named)
            {
                CatalogueDocument.Fault($"\"{itemId}\" names no resource for its value");
                return null;
            }
            // Fractions are cut toward zero, so 12.9 gives 12.
            value = CatalogueDocument.Whole(CatalogueDocument.Number(entry["value"]) ?? 0);
            valueResource = named;
        }
        var priceResource = UserResourcesKey.Exp;
        // Only IAI items read priceResource: absent means Cash, an unknown name rejects the item.
        // IAP items keep Exp, since their price is a money amount.
        if (type == ItemKind.IAI)
        {
            priceResource = UserResourcesKey.Cash;
            if (entry["priceResource"] is { } price)
            {
                if (CatalogueDocument.Resource(price) is not { } paidIn)
                {
                    CatalogueDocument.Fault($"\"{itemId}\" names no resource for its price");
                    return null;
                }
                priceResource = paidIn;
            }
        }
        return new ShopItem(itemId, type)
        {
            Value = value,
            ValueResource = valueResource,
            Price = CatalogueDocument.Number(entry["price"]) ?? 0,
            BannerText = entry["bannerText"] is JsonValue banner ? banner.GetValue<string>() : "",
            BonusValue = CatalogueDocument.Whole(CatalogueDocument.Number(entry["bonusValue"]) ?? 0),
            PriceResource = priceResource,
        };
    }
}
