/*
 * Assembles the confirmation popup's node tree and hands its pieces to a
 * StoreConfirmationHUDHandler, which runs the showing, paying and granting. Build makes a fixed
 * number of slots and leaves heading and prices empty, because the handler fills them when it
 * opens. The handler's Setup then calls CentreSlots, once it knows how many slots are in use, so
 * the slot width here governs both building and placing.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Shop.Views;

namespace Spindrift.Game.Shop.Confirmation;

/// <summary>Builds the purchase and reward confirmation: the items' slots, and below them the price and the buy button.</summary>
public static class ConfirmationScreens
{
    /// <summary>
    /// Also the most items one confirmation can grant on screen: the handler takes no more items
    /// than there are slots, so a bundle of six shows its first four.
    /// </summary>
    public const int SlotCount = 4;
    private const float SlotWidth = 128;
    private const float SlotGap = 10;

    public static StoreConfirmationHUDHandler Build(
        Node hud,
        InventoryManager wallet,
        Func<InteractionManager?> touches
    )
    {
        var parts = PopupFrame.Build(
            "StoreConfirmation",
            nameof(FlowScreen.StoreConfirmation),
            "store_confirm_title",
            620,
            640,
            snapshot: Interface.Sound.Snapshots.ShopScreenOverlay,
            savesSnapshot: true
        );
        hud.Add(parts);
        var heading = Kit.Text("ConfirmHeading", TextPreset.Name.Sized(30), "");
        heading.Node.SizeDelta = new Vector2(500, 44);
        var row = new Node("Slots") { SizeDelta = new Vector2(540, 170) };
        var slots = Enumerable.Range(0, SlotCount).Select(i => ItemSlot.Build("Slot" + i, SlotWidth, 170)).ToList();
        foreach (var slot in slots)
            row.Add(slot.Node);
        // The handler hides this node as a whole when paying starts, so both prices and the buy
        // button vanish together.
        var lower = new Node("LowerPanel") { SizeDelta = new Vector2(520, 210) };
        var fullPrice = new Node("FullPrice") { SizeDelta = new Vector2(220, 40) };
        var fullText = Kit.Text("FullPriceText", TextPreset.Name.Sized(26), "");
        var strike = Kit.Fill("Strike", Palette.Coral.Base);
        fullPrice.Add(fullText, strike);
        fullText.Node.Stretch();
        strike.Node.SizeDelta = new Vector2(120, 4);
        var priceRow = new Node("PriceRow") { SizeDelta = new Vector2(260, 56) };
        var gem = Kit.Icon("PriceGem", "gem", 48);
        var price = Kit.Text(
            "ConfirmPrice",
            TextPreset.Counter.Sized(40).Aligned(Engine.Text.HorizontalAlign.Left),
            ""
        );
        priceRow.Add(gem, price);
        gem.Node.Position = new Vector3(-60, 0, 0);
        price.Node.SizeDelta = new Vector2(150, 56);
        price.Node.Position = new Vector3(50, 0, 0);
        var confirm = Kit.Button("ConfirmBuy", ButtonColour.Green, "store_confirm_buy", wide: true);
        lower.Add(fullPrice, priceRow, confirm);
        Layout.Anchor(fullPrice, Edge.Top, 0);
        Layout.Anchor(priceRow, Edge.Top, 42);
        Layout.Anchor(confirm.Node, Edge.Bottom, 6);
        // Added to the content after the row and the lower panel, so that bursts and flying
        // amounts lie over the slots; the handler measures their positions from this node.
        var pivot = new Node("EffectPivot");
        parts.Content.Add(heading, row, lower, pivot);
        Layout.Anchor(heading.Node, Edge.Top, 10);
        Layout.Anchor(row, Edge.Top, 70);
        Layout.Anchor(lower, Edge.Bottom, 10);
        pivot.Stretch();
        var handler = new StoreConfirmationHUDHandler
        {
            Popup = parts.Popup,
            Slots = slots,
            Heading = heading.Text,
            Ribbon = parts.Title.Text,
            LowerPanel = lower,
            Price = price.Text,
            FullPrice = fullPrice,
            FullPriceText = fullText.Text,
            ConfirmButton = confirm.Button,
            CloseButton = parts.Close!.Node,
            EffectPivot = pivot,
            Wallet = wallet,
            Touches = touches,
        };
        parts.Root.AddComponent(handler);
        return handler;
    }

    /// <summary>Lines the shown slots up in the middle of their row.</summary>
    public static void CentreSlots(IReadOnlyList<ItemSlot> slots, int shown)
    {
        // Gaps lie only between slots, and Math.Max keeps their count from going negative when
        // none is shown. Three slots give 3 * 128 + 2 * 10 = 404.
        var width = shown * SlotWidth + Math.Max(0, shown - 1) * SlotGap;
        // Each x is a slot's centre, hence the added half slot: with three shown the centres fall
        // at -138, 0 and 138. Slots past the shown count are placed further right, but the handler
        // has already made them inactive.
        for (var i = 0; i < slots.Count; i++)
            slots[i].Node.Position = new Vector3(-width / 2 + SlotWidth / 2 + i * (SlotWidth + SlotGap), 0, 0);
    }
}
