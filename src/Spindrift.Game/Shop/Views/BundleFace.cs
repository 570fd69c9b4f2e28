using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Shop.Catalogue;
using Spindrift.Game.Shop.Confirmation;
using Spindrift.Game.Shop.TestStore;

namespace Spindrift.Game.Shop.Views;

/// <summary>
/// A bundle as the shop's cell and the bundle announcement show it: its items in a centred row of slots, and its
/// price on the buy button over the crossed-out full price, in gems beside the gem icon or, for a store bundle, in
/// money.
/// </summary>
internal static class BundleFace
{
    /// <summary>Fills the slots with the bundle's items in order; a slot past the last item or on an unknown one hides.</summary>
    public static void ShowItems(BundleItem bundle, IReadOnlyList<ItemSlot> slots)
    {
        var items = bundle.Items.Select(ShopData.LoadItem).ToList();
        for (var i = 0; i < slots.Count; i++)
        {
            if (i < items.Count && items[i] is { } item)
                slots[i].Show(item);
            else
                slots[i].Node.SetActive(false);
        }
        ConfirmationScreens.CentreSlots(slots, Math.Min(items.Count, slots.Count));
    }

    /// <summary>The price and the full price; a store bundle without a store price leaves both as they stand.</summary>
    public static void ShowPrices(BundleItem bundle, ButtonWidget buy, Label fullPrice, Node gemIcon)
    {
        if (bundle.Kind == ItemKind.IAI)
        {
            buy.SetText(Gems(bundle.Price));
            fullPrice.Text = Gems(bundle.FullPrice);
            gemIcon.SetActive(true);
        }
        else if (TestStorePrices.Price(bundle.Id) is { } price)
        {
            buy.SetText(price.Text);
            fullPrice.Text = TestStorePrices.Write(
                TestStorePrices.FullPrice(price.Amount, bundle.Discount),
                price.CurrencyCode
            );
            gemIcon.SetActive(false);
        }
    }

    private static string Gems(double price) =>
        NumberFormatter.ToFormattedString(StoreConfirmationHUDHandler.RoundedPrice(price), false);
}
