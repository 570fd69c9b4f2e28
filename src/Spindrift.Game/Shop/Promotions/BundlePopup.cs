using Spindrift.Engine;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Shop.Catalogue;
using Spindrift.Game.Shop.Store;

namespace Spindrift.Game.Shop.Promotions;

/// <summary>
/// A promotion's popup: its bundle offered at its price. A gems bundle is confirmed first and needs the gems; a store
/// bundle goes to the test store. After a purchase the popup closes 2 s later, on a call that outlives it.
/// </summary>
public sealed class BundlePopup : IPopup
{
    public const float CloseAfterPurchase = 2;

    public required ShopServices Shop { get; init; }

    public string OfferID { get; private set; } = "";

    public override string? SeenKey => "lastSeen_" + OfferID;

    private Action? _executedCB;

    public static BundlePopup LoadFromPromotion(Promotion promotion, ShopServices shop) =>
        new()
        {
            Shop = shop,
            Title = promotion.Title,
            Description = promotion.Description,
            Image = promotion.Image,
            OfferID = promotion.OfferID,
            StartTime = promotion.StartDate,
            EndTime = promotion.EndDate,
            ShowTimer = promotion.ShowTimer,
            PopupType = PopupTypes.Bundle,
        };

    public override void ExecuteEvent(Action executedCB)
    {
        if (BundleItem.Load(OfferID) is not { } bundle)
            return;
        _executedCB = executedCB;
        if (bundle.Kind != ItemKind.IAI)
        {
            BuyProduct();
            return;
        }
        Shop.Wallet.CanBuy(
            UserResourcesKey.Gems,
            bundle.Price,
            canPay =>
            {
                if (!canPay)
                    Shop.OpenOutOfGems(null);
                else
                    Shop.Confirmation.ShowConfirmation(bundle, BuyProduct, null);
            }
        );
    }

    public void BuyProduct()
    {
        if (BundleItem.Load(OfferID) is not { } bundle)
            return;
        Shop.Controller.BuyProduct(
            ItemKind.BUNDLE,
            bundle.Id,
            bought =>
            {
                if (!bought)
                {
                    Shop.Confirmation.Abandon();
                    return;
                }
                if (bundle.Kind == ItemKind.IAI)
                    Shop.Confirmation.ShowFX(ItemKind.BUNDLE);
                else
                    Shop.Confirmation.SetupToShowFX(bundle, null);
                Shop.Controller.CountUpGemsCoins();
                var executed = _executedCB;
                _executedCB = null;
                // The shop's controller lives for the scene, so the close still comes when this popup is gone.
                Shop.Controller.Invoke(() => executed?.Invoke(), CloseAfterPurchase);
                Shop.Controller.RecordPurchase(bundle.Id, ItemPurchased.FromBundle(bundle));
            }
        );
    }
}
