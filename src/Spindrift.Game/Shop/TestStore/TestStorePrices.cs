using System.Globalization;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Shop.Catalogue;

namespace Spindrift.Game.Shop.TestStore;

/// <summary>
/// The price source of the store's products: the configured "price" of an "IAP" item or a store bundle, in US
/// dollars, written in the language's number format.
/// </summary>
public static class TestStorePrices
{
    public const string Currency = "USD";

    /// <summary>The product's price, or null when it is no store product.</summary>
    public static StorePrice? Price(string productId)
    {
        double? amount = CatalogueDocument.Section("IAP")?[productId] is not null
            ? ShopData.LoadItem(productId) is { Type: ItemKind.IAP } item
                ? item.Price
                : null
            : BundleItem.Exists(productId) && BundleItem.Load(productId) is { Kind: ItemKind.IAP } bundle
                ? bundle.Price
                : null;
        if (amount is not { } price)
            return null;
        var money = Math.Round((decimal)price, 2, MidpointRounding.ToEven);
        return new StorePrice(Write(money), money, Currency);
    }

    /// <summary>A money amount after the currency's symbol: "$4.99" in English, "$4,99" in Portuguese.</summary>
    public static string Write(decimal amount, string currency = Currency) =>
        CurrencyCode.GetSymbol(currency) + amount.ToString("#,0.00", Localization.WritingCulture);

    /// <summary>The full price before the discount, rounded to cents halves to even.</summary>
    public static decimal FullPrice(decimal price, double discount) =>
        Math.Round(price / (decimal)(1 - discount), 2, MidpointRounding.ToEven);

    internal static CultureInfo Culture => Localization.WritingCulture;
}
