using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Shop.Catalogue;
using Spindrift.Game.Shop.Store;
using Spindrift.Game.Social;

namespace Spindrift.Game.OutOfSpins;

/// <summary>
/// Builds the out-of-spins offer: a popup with a line of words, the shop's cells for spins, the social blocks and
/// the shop button.
/// </summary>
internal static class OutOfSpinsScreens
{
    private const float Width = 640;
    private const float Height = 960;
    private const float BlockWidth = 536;
    private const float BlockHeight = 120;
    private const float BlockBottom = 140;
    private const int Slots = 3;

    /// <summary>The shop's cells are a little wider than the board inside this frame.</summary>
    private const float CellScale = 0.92f;
    private const float CellPitch = 150;
    private const float FirstCellTop = 110;

    /// <summary>What the offer reaches beyond its cells: the shop, the friend code and the account link.</summary>
    public sealed record Needs(
        InventoryManager Wallet,
        SocialManager Social,
        Func<ShopItem, Action, ShopItemHUD> MakeCell,
        Action OpenShop,
        Func<bool> CanLink,
        Action<Action> LinkAccount
    );

    public static OutOfSpinsContextualHUD Build(Node hud, Needs needs)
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
        var join = Block(
            parts.Content,
            "OutOfSpinsJoin",
            "person",
            "outOfSpins_join",
            "OutOfSpinsLink",
            "outOfSpins_link"
        );
        var invites = Block(
            parts.Content,
            "OutOfSpinsInvites",
            "friends",
            OutOfSpinsContextualHUD.InviteKey,
            "OutOfSpinsCopy",
            "social_copyInvite"
        );
        var offer = new OutOfSpinsContextualHUD
        {
            Popup = parts.Popup,
            Slots = slots,
            SlotCount = Slots,
            MakeCell = needs.MakeCell,
            Wallet = needs.Wallet,
            Social = needs.Social,
            OpenShop = needs.OpenShop,
            CanLink = needs.CanLink,
            LinkAccount = needs.LinkAccount,
            m_facebookJoin = join.Card,
            m_friendInvites = invites.Card,
            InviteWords = invites.Words,
        };
        parts.Root.AddComponent(offer);
        shop.OnClick(offer.GoToShopButton);
        join.Button.OnClick(offer.FacebookLogin);
        invites.Button.OnClick(offer.CopyFriendCode);
        return offer;
    }

    /// <summary>A social block: a card above the shop button with an icon, a line of words and its button; hidden until asked.</summary>
    private static (Node Card, Label Words, ButtonWidget Button) Block(
        Node content,
        string name,
        string icon,
        string wordsKey,
        string buttonName,
        string buttonKey
    )
    {
        var card = Kit.Card(name, BlockWidth, BlockHeight);
        var picture = Kit.Icon(name + "Icon", icon, 72);
        var words = Kit.Label(name + "Text", TextPreset.Body.Sized(22).Wrapping(), wordsKey);
        var button = Kit.Button(buttonName, ButtonColour.Blue, buttonKey);
        card.Node.Add(picture, words, button);
        picture.Node.AnchorMin = picture.Node.AnchorMax = new Vector2(0, 0.5f);
        picture.Node.Position = new Vector3(60, 0, 0);
        words.Node.SizeDelta = new Vector2(260, BlockHeight - 16);
        Layout.Anchor(words.Node, Edge.Left, 110);
        Layout.Anchor(button.Node, Edge.Right, 20);
        content.Add(card.Node);
        Layout.Anchor(card.Node, Edge.Bottom, BlockBottom);
        card.Node.SetActive(false);
        return (card.Node, words.Text, button);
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
