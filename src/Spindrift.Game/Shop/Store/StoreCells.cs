/*
 * Lays out each card as a tree of nodes and labels, hands the parts that change to a ShopItemHUD
 * or BundleItemView, and returns that view ready for use. Both methods keep the same order: build
 * the parts, place them, make the view, attach it to the card, wire the buy button, then call
 * Setup, which writes the texts, prices and pictures. No state is kept between calls, so each call
 * makes a new card. Neither method gives the card a parent; that is left to the caller, through
 * the view's Node.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Shop.Catalogue;
using Spindrift.Game.Shop.Views;

namespace Spindrift.Game.Shop.Store;

/// <summary>Builds the shop's cells: a row card per item, a taller card per bundle offer.</summary>
public static class StoreCells
{
    public const float Width = 580;
    private const float ItemHeight = 150;
    /// <summary>
    /// Measured down from the top: title 14 to 52, description 52 to 82, slots 88 to 238, full
    /// price 254 to 288, timer 296 to 326. A taller row needs a taller card, or it runs into the
    /// prices.
    /// </summary>
    private const float BundleHeight = 340;
    private const int BundleSlots = 4;

    /// <summary>
    /// Both callbacks are only passed on to the view. With null, closing the confirmation or the
    /// shop runs nothing for this cell.
    /// </summary>
    public static ShopItemHUD Item(
        ShopItem item,
        ShopServices shop,
        Action? onCloseConfirmation,
        Action? onCloseOutOfGems = null
    )
    {
        var card = Kit.Card("Cell_" + item.ID, Width, ItemHeight);
        var picture = new Image(ResourcePictures.Of(item.ValueResource)) { HitTarget = false };
        // The node gets no size here; Setup fits the picture to ShopItemHUD.PictureBox. At 96 wide
        // and centred on 80 it ends at 128, clear of the texts that start at 150.
        var pictureNode = new Node("Picture").With(picture);
        var title = Kit.Text("Title", TextPreset.Heading.Sized(26), "");
        var amount = Kit.Text("Amount", TextPreset.Name.Sized(32).Aligned(HorizontalAlign.Left), "");
        var noBonus = new Node("NoBonus") { SizeDelta = new Vector2(160, 30) };
        var noBonusAmount = Kit.Text("NoBonusAmount", TextPreset.Body.Sized(22).Aligned(HorizontalAlign.Left), "");
        var strike = Kit.Fill("Strike", Palette.Coral.Base);
        // The strike sits in the same node as the amount it crosses out, so Setup hides both
        // together when the item has no bonus.
        noBonus.Add(noBonusAmount, strike);
        noBonusAmount.Node.Stretch();
        strike.Node.SizeDelta = new Vector2(90, 3);
        strike.Node.Position = new Vector3(-30, 0, 0);
        var banner = Kit.Picture("Banner", "ui/shop-banner", 0.95f);
        var bannerText = Kit.Text("BannerText", TextPreset.OnButton(Palette.Coral, 20), "");
        banner.Node.Add(bannerText);
        bannerText.Node.Stretch(22, 6, 22, 6);
        var buy = Kit.Button("Buy_" + item.ID, ButtonColour.Green, "store_buy");
        var priceIcon = Kit.Icon("PriceIcon", "gem", 40);
        card.Node.Add(pictureNode, title, amount, noBonus, banner, buy, priceIcon);
        pictureNode.AnchorMin = pictureNode.AnchorMax = new Vector2(0, 0.5f);
        pictureNode.Position = new Vector3(80, 0, 0);
        title.Node.SizeDelta = new Vector2(240, 36);
        Layout.Anchor(title.Node, Edge.TopLeft, 150, 16);
        amount.Node.SizeDelta = new Vector2(220, 40);
        Layout.Anchor(amount.Node, Edge.Left, 150, -6);
        Layout.Anchor(noBonus, Edge.BottomLeft, 150, 12);
        Layout.Anchor(banner.Node, Edge.TopRight, 16, 6);
        Layout.Anchor(buy.Node, Edge.Right, 24, -14);
        priceIcon.Node.AnchorMin = priceIcon.Node.AnchorMax = new Vector2(1, 0.5f);
        // Counts back from the card's right edge: the 24 margin, the button's width, then 26 to
        // the icon. A button 200 wide puts it at -250, so the icon follows the button's size.
        priceIcon.Node.Position = new Vector3(-24 - buy.Node.SizeDelta.X - 26, -14, 0);
        var cell = new ShopItemHUD
        {
            Item = item,
            Shop = shop,
            Picture = picture,
            Title = title.Text,
            Amount = amount.Text,
            NoBonus = noBonus,
            NoBonusAmount = noBonusAmount.Text,
            Banner = banner.Node,
            BannerText = bannerText.Text,
            Buy = buy,
            PriceIcon = priceIcon.Node,
            OnCloseConfirmation = onCloseConfirmation,
            OnCloseOutOfGems = onCloseOutOfGems,
        };
        // Attaching makes the card the view's Node, which is what gets added to a shop group.
        card.Node.AddComponent(cell);
        buy.OnClick(cell.OpenConfirmation);
        cell.Setup();
        return cell;
    }

    /// <summary>
    /// The timer stays hidden after this; only SetupTimer shows it, for an offer with an end.
    /// </summary>
    public static BundleItemView Bundle(BundleItem bundle, ShopServices shop)
    {
        var card = Kit.Card("Offer_" + bundle.Id, Width, BundleHeight);
        var title = Kit.Text("Title", TextPreset.Heading.Sized(28), "");
        var description = Kit.Text("Description", TextPreset.Body.Sized(20).Aligned(HorizontalAlign.Left), "");
        var row = new Node("Slots") { SizeDelta = new Vector2(540, 150) };
        // ToList matters: a lazy sequence would build fresh slots on each pass, and the view would
        // fill slots that are not in the row.
        var slots = Enumerable.Range(0, BundleSlots).Select(i => ItemSlot.Build("Slot" + i, 124, 150)).ToList();
        foreach (var slot in slots)
            row.Add(slot.Node);
        var fullPrice = Kit.Text("FullPrice", TextPreset.Name.Sized(24), "");
        var strike = Kit.Fill("Strike", Palette.Coral.Base);
        fullPrice.Node.Add(strike);
        strike.Node.SizeDelta = new Vector2(110, 3);
        var buy = Kit.Button("Buy_" + bundle.Id, ButtonColour.Green, "store_buy", wide: true);
        var priceIcon = Kit.Icon("PriceIcon", "gem", 40);
        var timer = new Node("Timer") { SizeDelta = new Vector2(340, 30) };
        var clock = Kit.Icon("Clock", "calendar", 28);
        var time = Kit.Text("TimeLeft", TextPreset.Body.Sized(18).Aligned(HorizontalAlign.Left), "");
        timer.Add(clock, time);
        clock.Node.Position = new Vector3(-154, 0, 0);
        time.Node.SizeDelta = new Vector2(300, 28);
        time.Node.Position = new Vector3(14, 0, 0);
        card.Node.Add(title, description, row, fullPrice, buy, priceIcon, timer);
        title.Node.SizeDelta = new Vector2(530, 38);
        Layout.Anchor(title.Node, Edge.TopLeft, 24, 14);
        description.Node.SizeDelta = new Vector2(530, 30);
        Layout.Anchor(description.Node, Edge.TopLeft, 24, 52);
        Layout.Anchor(timer, Edge.BottomLeft, 16, 14);
        Layout.Anchor(row, Edge.Top, 88);
        fullPrice.Node.SizeDelta = new Vector2(160, 34);
        Layout.Anchor(fullPrice.Node, Edge.BottomLeft, 40, 52);
        Layout.Anchor(buy.Node, Edge.BottomRight, 24, 10);
        priceIcon.Node.AnchorMin = priceIcon.Node.AnchorMax = new Vector2(1, 0);
        priceIcon.Node.Position = new Vector3(-24 - buy.Node.SizeDelta.X - 26, 58, 0);
        var countdown = new OfferCountdown { Text = time.Text, Words = OfferWords.CellCountdown };
        timer.AddComponent(countdown);
        var cell = new BundleItemView
        {
            Bundle = bundle,
            Shop = shop,
            Title = title.Text,
            Description = description.Text,
            Slots = slots,
            Buy = buy,
            PriceIcon = priceIcon.Node,
            FullPrice = fullPrice.Text,
            Timer = timer,
            Countdown = countdown,
        };
        // The view's Node is now the whole card, so retiring the offer hides everything on it.
        card.Node.AddComponent(cell);
        buy.OnClick(cell.OpenConfirmation);
        cell.Setup();
        return cell;
    }
}
