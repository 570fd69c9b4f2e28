using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Shop.Catalogue;
using Spindrift.Game.Shop.Views;

namespace Spindrift.Game.Shop.Store;

/// <summary>
/// The shop cell of a bundle offer: its items, price and crossed-out full price, and the countdown to its end. A
/// gems bundle is confirmed first; a store bundle goes to the test store. Bought or run out, the cell retires.
/// </summary>
public sealed class BundleItemView : MVCElement
{
    public required BundleItem Bundle { get; init; }

    public required ShopServices Shop { get; init; }

    public required Label Title { get; init; }

    public required Label Description { get; init; }

    public required IReadOnlyList<ItemSlot> Slots { get; init; }

    public required ButtonWidget Buy { get; init; }

    public required Node PriceIcon { get; init; }

    public required Label FullPrice { get; init; }

    public required Node Timer { get; init; }

    public required OfferCountdown Countdown { get; init; }

    /// <summary>Whether the offer is still for sale: neither bought nor run out. The shop's ribbons read this.</summary>
    public bool IsOffered { get; private set; } = true;

    /// <summary>Raised when the offer retires, bought or run out.</summary>
    public event Action? Retired;

    public void Setup()
    {
        var key = OfferTexts.KeyOf(Bundle.Id);
        Title.ShowLocalized(() => Localization.GetText(key));
        Description.ShowLocalized(() => Localization.GetText(key + "_d"));
        BundleFace.ShowItems(Bundle, Slots);
        BundleFace.ShowPrices(Bundle, Buy, FullPrice, PriceIcon);
        Timer.SetActive(false);
    }

    /// <summary>Counts down to <paramref name="endTime"/> (UTC); at the end the offer retires.</summary>
    public void SetupTimer(DateTime endTime)
    {
        Timer.SetActive(true);
        Countdown.Expired -= Retire;
        Countdown.Expired += Retire;
        Countdown.Start(endTime);
    }

    /// <summary>The buy button.</summary>
    public void OpenConfirmation()
    {
        if (!IsOffered)
            return;
        if (Bundle.Kind != ItemKind.IAI)
        {
            BuyProduct();
            return;
        }
        Shop.Wallet.CanBuy(
            UserResourcesKey.Gems,
            Bundle.Price,
            new DisposableAction<bool>(
                Node,
                covered =>
                {
                    if (!covered)
                        Shop.OpenOutOfGems(null);
                    else
                        Shop.Confirmation.ShowConfirmation(Bundle, BuyProduct, null);
                }
            )
        );
    }

    public void BuyProduct() =>
        Shop.Controller.BuyProduct(
            ItemKind.BUNDLE,
            Bundle.Id,
            bought =>
            {
                if (!bought)
                {
                    Shop.Confirmation.Abandon();
                    return;
                }
                if (Bundle.Kind == ItemKind.IAI)
                    Shop.Confirmation.ShowFX(ItemKind.BUNDLE);
                else
                    Shop.Confirmation.SetupToShowFX(Bundle, null);
                Shop.Controller.CountUpGemsCoins();
                Shop.Controller.RecordPurchase(Bundle.Id, ItemPurchased.FromBundle(Bundle));
                Retire();
            }
        );

    private void Retire()
    {
        if (!IsOffered)
            return;
        IsOffered = false;
        Node.SetActive(false);
        Retired?.Invoke();
    }
}
