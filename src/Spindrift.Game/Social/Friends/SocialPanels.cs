using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;

namespace Spindrift.Game.Social.Friends;

/// <summary>
/// The panels that open over the social popup's window, each a card on a dim that takes every touch: the add-friend
/// panel with the player's own code and a code to send, and the confirmation of a friend's removal.
/// </summary>
internal static class SocialPanels
{
    /// <summary>How far below the card's top edge its ribbon title sits.</summary>
    private const float TitleInset = 20;

    public sealed record AddParts(
        TextInput Input,
        Label OwnCode,
        Label Message,
        ButtonWidget Copy,
        ButtonWidget Paste,
        ButtonWidget Send,
        ButtonWidget Close
    );

    public static (Node Panel, AddParts Parts) AddFriend(Node window)
    {
        var (holder, card) = DimmedCard(window, "AddFriend", 600, 640, "social_addFriend");
        var close = Kit.Round("AddFriendClose", RoundKind.Close);
        card.Add(close.Node);
        close.Node.Position = new Vector3(280, 300, 0);
        SocialWidgets.Keyed(card, "YourCodeCaption", "social_yourCode", 22, 500, 0, 200);
        var own = SocialWidgets.Line(card, "YourCode", 34, 400, 0, 150, HorizontalAlign.Center);
        var copy = SocialWidgets.Button(
            card,
            "CopyCode",
            ButtonColour.Blue,
            "social_copyInvite",
            0.9f,
            0,
            80,
            lengthen: SocialScreens.InviteLengthening
        );
        SocialWidgets.Keyed(card, "EnterCodeCaption", "social_enterCode", 22, 500, 0, 0);
        var input = SocialWidgets.Input(card, "FriendCodeInput", 440, 32, 0, -60);
        var paste = SocialWidgets.Button(card, "PasteCode", ButtonColour.Blue, "social_paste", 0.85f, -130, -150);
        var send = SocialWidgets.Button(card, "SendCode", ButtonColour.Green, "social_sendInvite", 0.85f, 130, -150);
        var message = SocialWidgets.Line(
            card,
            "AddFriendMessage",
            22,
            520,
            0,
            -235,
            HorizontalAlign.Center,
            wrap: true
        );
        holder.SetActive(false);
        return (holder, new AddParts(input, own, message, copy, paste, send, close));
    }

    public static FriendRemoveHUDHandler RemovalConfirmation(
        Node window,
        SocialManager social,
        Node loading,
        Action removed
    )
    {
        var (holder, card) = DimmedCard(window, "RemoveFriend", 560, 560, "social_removeTitle");
        var picture = PictureCards.Build(card, "RemoveFriendPicture", 120);
        picture.Node.Position = new Vector3(0, 120, 0);
        var name = SocialWidgets.Line(card, "RemoveFriendName", 28, 460, 0, 20, HorizontalAlign.Center);
        var seen = SocialWidgets.Line(card, "RemoveFriendSeen", 20, 460, 0, -20, HorizontalAlign.Center);
        SocialWidgets.Keyed(card, "RemoveFriendQuestion", "social_removeQuestion", 24, 480, 0, -80);
        var confirm = SocialWidgets.Button(card, "ConfirmRemoval", ButtonColour.Red, "social_remove", 0.9f, 120, -180);
        var cancel = SocialWidgets.Button(card, "CancelRemoval", ButtonColour.Blue, "social_cancel", 0.9f, -120, -180);
        var handler = holder.AddComponent(
            new FriendRemoveHUDHandler
            {
                m_userPicture = picture,
                m_userName = name,
                m_userLastSeen = seen,
                social = social,
                loading = loading,
                removed = removed,
            }
        );
        confirm.OnClick(handler.ConfirmRemoval);
        cancel.OnClick(handler.Close);
        holder.SetActive(false);
        return handler;
    }

    /// <summary>
    /// A card named <paramref name="name"/>, its ribbon title at the top, on a dim over the whole window that takes
    /// every touch: the holder that opens and closes it, and the card to fill.
    /// </summary>
    private static (Node Holder, Node Card) DimmedCard(
        Node window,
        string name,
        float width,
        float height,
        string titleKey
    )
    {
        var holder = new Node(name + "Panel");
        window.Add(holder);
        holder.Stretch();
        var dim = Kit.Fill(name + "Dim", Palette.Dim, catchesPointers: true).Node;
        holder.Add(dim);
        dim.Stretch();
        var card = Kit.Panel(name + "Card", width, height).Node;
        holder.Add(card);
        var title = Kit.Ribbon(name + "Title", titleKey).Node;
        card.Add(title);
        title.Position = new Vector3(0, height / 2 - TitleInset, 0);
        return (holder, card);
    }
}
