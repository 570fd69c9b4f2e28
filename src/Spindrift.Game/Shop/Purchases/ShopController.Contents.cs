using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Shop.Catalogue;

namespace Spindrift.Game.Shop.Purchases;

public sealed partial class ShopController
{
    /// <summary>One item's contents: its amount given and, for an item paid with a resource, its price taken.</summary>
    public static UserResources GetResources(ShopItem shopItem)
    {
        var contents = new UserResources { [shopItem.ValueResource] = shopItem.Value };
        if (shopItem.Type == ItemKind.IAI)
        {
            // An item paid in what it gives costs only its price.
            contents[shopItem.PriceResource] = -shopItem.Price;
            ShopAnalytics.Spent(
                shopItem.PriceResource == UserResourcesKey.Gems ? "Gems" : "Coins",
                shopItem.Price,
                shopItem.ValueResource.ToString()
            );
        }
        if (contents[UserResourcesKey.Gems] > 0)
            ShopAnalytics.Earned("Gems", contents[UserResourcesKey.Gems], "Purchase");
        if (contents[UserResourcesKey.Cash] > 0)
            ShopAnalytics.Earned("Coins", contents[UserResourcesKey.Cash], "Purchase");
        return contents;
    }

    /// <summary>A bundle's contents; a gems-priced bundle takes its price in place of any gems its items give.</summary>
    public static UserResources GetResources(BundleItem bundleItem) =>
        GetResources(bundleItem, [.. bundleItem.Items.Select(ShopData.LoadItem).OfType<ShopItem>()]);

    private static UserResources GetResources(BundleItem bundle, IReadOnlyList<ShopItem> items)
    {
        var contents = new UserResources();
        foreach (var item in items)
            Sum(contents, item.ValueResource, item.Value);
        if (bundle.Kind == ItemKind.IAI)
            contents[UserResourcesKey.Gems] = -bundle.Price;
        var gems = contents[UserResourcesKey.Gems];
        if (gems > 0)
        {
            ShopAnalytics.Earned("Gems", gems, "SpecialOffer_" + bundle.Id);
            LogPremiumBuy(gems);
        }
        else if (gems < 0)
            ShopAnalytics.Spent("Gems", -gems, "SpecialOffer_" + bundle.Id);
        ShopAnalytics.Log("SuccessSpecialOffer_" + bundle.Id);
        return contents;
    }

    /// <summary>Gems bought with a bundle, beside what the wallet held before them.</summary>
    private static void LogPremiumBuy(double gems) =>
        InventoryManager.instance?.GetResources(
            wallet =>
            {
                var parameters = wallet
                    .Where(e => e.Value > 0)
                    .ToDictionary(e => "wallet" + e.Key, e => ShopAnalytics.Number(e.Value));
                parameters["buy_amount"] = ShopAnalytics.Number(gems);
                ShopAnalytics.Log("PremiumBuy", parameters);
            },
            cashed: true,
            updateUI: true
        );
}
