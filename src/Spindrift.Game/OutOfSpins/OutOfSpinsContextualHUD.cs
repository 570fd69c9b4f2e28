using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Shop.Catalogue;
using Spindrift.Game.Shop.Store;

namespace Spindrift.Game.OutOfSpins;

/// <summary>
/// The offer that opens when the player spins with no spins left: a row of the shop's cells for the items that
/// "OutOfSpinsShopItems" lists, and a way into the shop. A purchase that brings spins closes it, and the opener's
/// callback runs once, at the close. The cells are made at the first opening and kept for the run.
/// </summary>
public sealed class OutOfSpinsContextualHUD : MVCElement
{
    public const string ItemsKey = "OutOfSpinsShopItems";

    public required Popup Popup { get; init; }

    /// <summary>Where the cells go, one under the other.</summary>
    public required Node Slots { get; init; }

    public required int SlotCount { get; init; }

    /// <summary>Makes the cell of an item; its confirmation's close runs the callback.</summary>
    public required Func<ShopItem, Action, ShopItemCell> MakeCell { get; init; }

    public required InventoryManager Wallet { get; init; }

    /// <summary>Opens the shop on the tab that sells spins.</summary>
    public required Action OpenShop { get; init; }

    private List<ShopItem>? m_itemsData;

    public IReadOnlyList<ShopItem> Items => m_itemsData ?? [];

    public bool IsOpen => Popup.IsOpen;

    public void Open(Action? onClose)
    {
        FillOnce();
        Popup.Open(onClose);
    }

    public void Close() => Popup.Close();

    public void GoToShopButton()
    {
        Close();
        OpenShop();
    }

    /// <summary>After a cell's confirmation: with spins again the offer has done its work.</summary>
    private void OnCloseStorePopup() =>
        Wallet.GetResource(
            UserResourcesKey.Spins,
            spins =>
            {
                if (spins > 0)
                    Close();
            }
        );

    private void FillOnce()
    {
        if (m_itemsData is not null)
            return;
        m_itemsData = [];
        var ids =
            app.serverJsonManager is { } config && config.HasField(ItemsKey) ? config.GetStringList(ItemsKey) : [];
        foreach (var id in ids.OfType<string>().Take(SlotCount))
        {
            if (ShopData.LoadItem(id) is not { } item)
            {
                Host.Log.Warn(
                    "shop",
                    $"\"{ItemsKey}\" names \"{id}\", which the catalogue has not; its slot stays empty."
                );
                continue;
            }
            var cell = MakeCell(item, OnCloseStorePopup);
            Slots.Add(cell.Node);
            m_itemsData.Add(item);
        }
        OutOfSpinsScreens.Stack(Slots);
    }
}
