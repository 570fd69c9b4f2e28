namespace Spindrift.Game.Shop.Catalogue;

/// <summary>The purchase record a single buy of a catalogue item or a bundle leaves.</summary>
public static class ItemPurchasedRecords
{
    extension(ItemPurchased)
    {
        /// <summary>One buy of <paramref name="item"/>, worth its price.</summary>
        public static ItemPurchased FromShopData(ShopData item) =>
            new() { AmountPurchased = 1, PurchaseValue = item.Price };

        /// <summary>One buy of <paramref name="bundle"/>: a store bundle is worth its price, a gems bundle nothing.</summary>
        public static ItemPurchased FromBundle(BundleItem bundle) =>
            new() { AmountPurchased = 1, PurchaseValue = bundle.Kind == ItemKind.IAP ? bundle.Price : 0 };
    }
}
