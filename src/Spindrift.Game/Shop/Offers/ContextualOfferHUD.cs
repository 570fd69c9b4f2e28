using System.Text.Json.Nodes;
using Spindrift.Engine.Text;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Shop.Catalogue;
using Spindrift.Game.Shop.Purchases;

namespace Spindrift.Game.Shop.Offers;

/// <summary>
/// The offer to pay a missing amount of coins, keys or a power-up card in gems. It works the price out from the
/// configuration's rates (kept for the life of the offer once read), takes the gems on the pay tap and tells the
/// caller; with too few gems the tap leads to the shop's out-of-gems panel instead. Callers listen to
/// <see cref="OnPopupClosedEvent"/> before opening; it is raised once per showing, before the caller's callback.
/// </summary>
public sealed class ContextualOfferHUD : MVCElement
{
    private const string CoinsRateItem = "vexhaven_g_coins_1";
    private const string KeysRateItem = "vexhaven_g_keys_1";

    private readonly UserResources m_conversionRates = new();
    private Action? m_purchaseAction;
    private bool canTouch = true;

    public required Popup Popup { get; init; }

    public required Label m_titleText { get; init; }

    public required Label m_priceText { get; init; }

    public required ButtonWidget ConfirmButton { get; init; }

    public required InventoryManager Wallet { get; init; }

    /// <summary>Opens the shop's out-of-gems panel; its callback runs when the shop closes.</summary>
    public required Action<Action?> OpenOutOfGems { get; init; }

    public int m_gemsPrice { get; private set; }

    public event Action? OnPopupClosedEvent;

    public bool IsOpen => Popup.IsOpen;

    public void Open(double price, UserResourcesKey resource, DisposableAction<int> purchaseCB) =>
        OpenCheckGems(price, resource, false, purchaseCB);

    /// <summary>
    /// Shows the gems price of <paramref name="price"/> units of <paramref name="resource"/>; with
    /// <paramref name="enoughGemsOnly"/> only when the gems are there, else nothing shows and nothing is raised.
    /// </summary>
    public void OpenCheckGems(
        double price,
        UserResourcesKey resource,
        bool enoughGemsOnly,
        DisposableAction<int> purchaseCB
    )
    {
        var rate = GetConversionRate(resource);
        var amount = rate > 0 ? Math.Ceiling(rate * price) : price;
        m_gemsPrice = (int)Math.Clamp(Math.Truncate(amount), int.MinValue, int.MaxValue);
        Wallet.CanBuy(
            UserResourcesKey.Gems,
            m_gemsPrice,
            canPay =>
            {
                if (enoughGemsOnly && !canPay)
                {
                    OnPopupClosedEvent = null;
                    return;
                }
                m_titleText.ShowLocalized(() =>
                    Localization.GetAndFormat(
                        "store_notEnoughResource",
                        Localization.GetText(Views.ResourcePictures.NameKey(resource))
                    )
                );
                m_priceText.Text = NumberFormatter.ToFormattedString(m_gemsPrice, false);
                m_priceText.Color = canPay ? Engine.Color.White : Palette.Coral.Base;
                var gems = m_gemsPrice;
                m_purchaseAction = () =>
                {
                    ShopAnalytics.Spent("Gems", gems, resource.ToString());
                    purchaseCB.Run(gems);
                };
                canTouch = true;
                // The flow records the offer only once it shows.
                Popup.Open(RaiseClosed);
            }
        );
    }

    /// <summary>The pay tap: takes the gems once, closes (raising the event), then runs the caller's action.</summary>
    public void Purchse()
    {
        // A tap on the window as it shrinks away after paying is no second purchase.
        if (!canTouch || !Popup.IsOpen)
            return;
        canTouch = false;
        Wallet.CanBuy(
            UserResourcesKey.Gems,
            m_gemsPrice,
            new DisposableAction<bool>(
                Node,
                canPay =>
                {
                    if (!canPay)
                    {
                        var listeners = OnPopupClosedEvent;
                        OnPopupClosedEvent = null;
                        CloseWithoutEvent();
                        OpenOutOfGems(() => listeners?.Invoke());
                        return;
                    }
                    Wallet.RemoveResource(
                        UserResourcesKey.Gems,
                        m_gemsPrice,
                        _ =>
                        {
                            var action = m_purchaseAction;
                            m_purchaseAction = null;
                            Close();
                            action?.Invoke();
                        },
                        updateUI: true
                    );
                }
            )
        );
    }

    public void Close()
    {
        if (!Popup.IsOpen)
            return;
        Popup.Close();
    }

    /// <summary>Closes on the way to the out-of-gems panel: the listeners wait for that panel to close.</summary>
    public void CloseWithoutEvent()
    {
        var listeners = OnPopupClosedEvent;
        OnPopupClosedEvent = null;
        Popup.Close();
        OnPopupClosedEvent = listeners;
        canTouch = true;
    }

    /// <summary>Gems per unit: from the configuration's coins and keys items, read once; 0 for anything else.</summary>
    public double GetConversionRate(UserResourcesKey resource)
    {
        var item = resource switch
        {
            UserResourcesKey.Cash => CoinsRateItem,
            UserResourcesKey.Keys => KeysRateItem,
            _ => null,
        };
        if (item is null)
            return 0;
        if (!m_conversionRates.ContainsKey(resource))
        {
            var entry = CatalogueDocument.Section("IAI")?[item] as JsonObject;
            var price = CatalogueDocument.Number(entry?["price"]) ?? 0;
            var value = CatalogueDocument.Number(entry?["value"]) ?? 0;
            if (value <= 0)
            {
                Host.Log.Error("shop", $"\"{item}\" gives no rate; the missing amount is priced as it stands.");
                return 0;
            }
            m_conversionRates[resource] = price / value;
        }
        return m_conversionRates[resource];
    }

    private void RaiseClosed()
    {
        canTouch = true;
        var listeners = OnPopupClosedEvent;
        OnPopupClosedEvent = null;
        listeners?.Invoke();
    }
}
