using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Shop.Catalogue;
using Spindrift.Game.Shop.TestStore;
using Spindrift.Game.Shop.Views;

namespace Spindrift.Game.Shop.Store;

/// <summary>
/// A shop cell: one catalogue item with its amount, bonus and banner, sold at its price. An item paid in a resource
/// is confirmed first and needs the resource; a store item goes to the test store, then granted with its effects.
/// </summary>
public sealed class ShopItemHUD : MVCElement
{
    public const float PictureBox = 96;

    public required ShopItem Item { get; init; }

    public required ShopServices Shop { get; init; }

    public required Engine.Ui.Image Picture { get; init; }

    public required Label Title { get; init; }

    public required Label Amount { get; init; }

    public required Node NoBonus { get; init; }

    public required Label NoBonusAmount { get; init; }

    public required Node Banner { get; init; }

    public required Label BannerText { get; init; }

    public required ButtonWidget Buy { get; init; }

    public required Node PriceIcon { get; init; }

    /// <summary>Runs when the confirmation this cell opened closes; null for none.</summary>
    public Action? OnCloseConfirmation { get; init; }

    /// <summary>Runs when the shop that the out-of-gems panel opened closes; null for none.</summary>
    public Action? OnCloseOutOfGems { get; init; }

    /// <summary>Writes the item into the cell; it fills while the shop is still closed.</summary>
    public void Setup()
    {
        ItemSlot.SetPicture(Picture, ResourcePictures.Of(Item.ValueResource), PictureBox);
        Title.ShowLocalized(() => Localization.GetText(Item.ID));
        Amount.Text = ItemSlot.AmountText(Item.Value);
        NoBonus.SetActive(Item.BonusValue > 0);
        NoBonusAmount.Text = ItemSlot.AmountText(Item.Value - Item.BonusValue);
        var banner = Item.BannerText;
        Banner.SetActive(banner.Length > 0);
        if (banner.Length > 0)
            BannerText.ShowLocalized(() =>
                Localization.GetAndFormat(banner, BonusPercent(Item.Value, Item.BonusValue))
            );
        if (Item.Type == ItemKind.IAP)
        {
            Buy.SetText(TestStorePrices.Price(Item.ID)?.Text ?? "");
            PriceIcon.SetActive(false);
        }
        else
        {
            Buy.SetText(NumberFormatter.ToFormattedString(Item.Price, false));
            PriceIcon.SetActive(true);
        }
    }

    /// <summary>The buy button: a store item buys at once through the test store; any other is confirmed first.</summary>
    public void OpenConfirmation()
    {
        if (Item.Type == ItemKind.IAP)
        {
            BuyProduct();
            return;
        }
        Shop.Wallet.CanBuy(
            Item.PriceResource,
            Item.Price,
            new DisposableAction<bool>(
                Node,
                covered =>
                {
                    if (!covered)
                        Shop.OpenOutOfGems(OnCloseOutOfGems);
                    else
                        Shop.Confirmation.ShowConfirmation(Item, BuyProduct, OnCloseConfirmation);
                }
            )
        );
    }

    public void BuyProduct() =>
        Shop.Controller.BuyProduct(
            Item.Type,
            Item.ID,
            bought =>
            {
                if (!bought)
                {
                    Shop.Confirmation.Abandon();
                    return;
                }
                if (Item.Type == ItemKind.IAP)
                {
                    Shop.Confirmation.SetupToShowFX(Item, OnCloseConfirmation);
                    Shop.Controller.RecordPurchase(Item.ID, ItemPurchased.FromShopData(Item));
                }
                else
                    Shop.Confirmation.ShowFX(ItemKind.RESOURCE);
                Shop.Controller.CountUpGemsCoins();
            }
        );

    /// <summary>The bonus as a share of the amount: 100 − (value − bonus) / value × 100, single precision, halves to even.</summary>
    public static int BonusPercent(double value, int bonus) =>
        value <= 0 ? 0 : (int)MathF.Round(100f - (float)(value - bonus) / (float)value * 100f, MidpointRounding.ToEven);
}
