/*
 * Assembles the nodes of the gems offer inside a popup frame and hands them to a
 * ContextualOfferHUD, which does the pricing and paying. Build leaves the title and price empty,
 * because the offer fills them each time it opens.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Game.App;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;

namespace Spindrift.Game.Shop.Offers;

/// <summary>Builds the gems offer: what is missing, its price in gems and the pay button.</summary>
public static class OfferScreens
{
    public static ContextualOfferHUD Build(Node hud, InventoryManager wallet, Action<Action?> openOutOfGems)
    {
        var parts = PopupFrame.Build(
            "ContextualOffer",
            nameof(FlowScreen.ContextualOffer),
            "store_offer_title",
            580,
            540
        );
        hud.Add(parts);
        var title = Kit.Text("OfferText", TextPreset.Body.Sized(28).Wrapping(), "");
        title.Node.SizeDelta = new Vector2(460, 110);
        var pile = Kit.Icon("OfferGems", "gem", 96);
        var price = Kit.Text("OfferPrice", TextPreset.Counter.Sized(48).Aligned(HorizontalAlign.Left), "");
        // Only a starting size: the layout below narrows it to 160 wide.
        price.Node.SizeDelta = new Vector2(300, 60);
        var pay = Kit.Button("OfferPay", ButtonColour.Green, "store_offer_pay", wide: true);
        parts.Content.Add(title, pile, price, pay);
        Layout.Anchor(title.Node, Edge.Top, 0);
        // The price reads from just right of the gems, clear of them.
        pile.Node.Position = new Vector3(-40, 10, 0);
        // With centred nodes the gem, 96 wide at -40, ends at 8 and the price, 160 wide at 92,
        // starts at 12, so 4 units stay between them. Change these numbers together.
        price.Node.SizeDelta = new Vector2(160, 60);
        price.Node.Position = new Vector3(92, 10, 0);
        Layout.Anchor(pay.Node, Edge.Bottom, 6);
        var offer = new ContextualOfferHUD
        {
            Popup = parts.Popup,
            m_titleText = title.Text,
            m_priceText = price.Text,
            ConfirmButton = pay,
            Wallet = wallet,
            OpenOutOfGems = openOutOfGems,
        };
        // Attached before the pay button can be tapped, since Purchse passes the offer's Node on
        // with its wallet check.
        parts.Root.AddComponent(offer);
        pay.OnClick(offer.Purchse);
        return offer;
    }
}
