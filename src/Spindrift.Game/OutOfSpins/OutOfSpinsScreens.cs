using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Shop.Catalogue;
using Spindrift.Game.Shop.Store;

namespace Spindrift.Game.OutOfSpins;

/// <summary>Builds the out-of-spins offer: a popup with a line of words, the shop's cells for spins, and the shop button.</summary>
internal static class OutOfSpinsScreens
{
    private const float Width = 640;
    private const float Height = 820;
    private const int Slots = 3;

    /// <summary>The shop's cells are a little wider than the board inside this frame.</summary>
    private const float CellScale = 0.92f;
    private const float CellPitch = 150;
    private const float FirstCellTop = 110;

    public static OutOfSpinsContextualHUD Build(
        Node hud,
        InventoryManager wallet,
        Func<ShopItem, Action, ShopItemCell> makeCell,
        Action openShop
    )
    {
        var parts = PopupFrame.Build("OutOfSpinsPopup", "OutOfSpins", "outOfSpins_title", Width, Height);
        hud.Add(parts);
        var body = Kit.Label("OutOfSpinsBody", TextPreset.Body.Sized(28), "outOfSpins_body");
        var slots = new Node("OutOfSpinsSlots");
        var shop = Kit.Button("OutOfSpinsShop", ButtonColour.Blue, "outOfSpins_shop", wide: true);
        parts.Content.Add(body, slots, shop);
        body.Node.SizeDelta = new Vector2(Width - 120, 80);
        Layout.Anchor(body.Node, Edge.Top, 10);
        slots.Stretch();
        Layout.Anchor(shop.Node, Edge.Bottom, 30);
        var offer = new OutOfSpinsContextualHUD
        {
            Popup = parts.Popup,
            Slots = slots,
            SlotCount = Slots,
            MakeCell = makeCell,
            Wallet = wallet,
            OpenShop = openShop,
        };
        parts.Root.AddComponent(offer);
        shop.OnClick(offer.GoToShopButton);
        return offer;
    }

    /// <summary>Puts the cells one under the other from the top of the board.</summary>
    public static void Stack(Node slots)
    {
        var index = 0;
        foreach (var cell in slots.Children)
        {
            cell.Scale = new Vector3(CellScale, CellScale, 1);
            cell.AnchorMin = cell.AnchorMax = new Vector2(0.5f, 1);
            cell.Position = new Vector3(0, -(FirstCellTop + CellPitch / 2 + index++ * CellPitch), 0);
        }
    }
}
