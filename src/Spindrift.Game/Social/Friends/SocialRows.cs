/*
 * Assembles the three kinds of row that the social popup's lists hold. Each method makes a card of
 * one common size, adds it to the given content node, places the parts by offsets from the card's
 * middle, and attaches the row's handler last, with those parts and the owning list. The rows come
 * back without a player's data, which has to be filled in through the returned handler.
 * SocialScreens passes these methods to the list as its row factories.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;

namespace Spindrift.Game.Social.Friends;

/// <summary>The rows of the social popup's lists: a friend with the day's gift, an invite, a referred player.</summary>
internal static class SocialRows
{
    /// <summary>The rows' width, the lists' own.</summary>
    public const float Width = 580;

    /// <summary>
    /// With the width this bounds every offset below: x runs from -290 to 290 and y from -62 to 62.
    /// A picture of 86 at x -235 spans -278 to -192, which leaves 12 to the card's left edge.
    /// </summary>
    private const float Height = 124;

    public static FriendGiftHUDHandler Friend(Node content, FriendListHUDHandler list)
    {
        var card = Kit.Card("FriendEntry", Width, Height).Node;
        content.Add(card);
        var picture = PictureCards.Build(card, "FriendPicture", 86);
        picture.Node.Position = new Vector3(-235, 0, 0);
        var name = SocialWidgets.Line(card, "FriendName", 26, 260, -50, 26);
        var seen = SocialWidgets.Line(card, "FriendSeen", 20, 260, -50, -22);
        // Both marks take the same spot at the picture's lower right corner, so showing them
        // together would draw one over the other. The handler gets each as its own node to switch
        // them separately.
        var network = SocialWidgets.Icon(card, "NetworkFriendMark", "friend-network", 34, -190, -36).Node;
        var game = SocialWidgets.Icon(card, "GameFriendMark", "friend-game", 34, -190, -36).Node;
        // The image is kept in a variable because the handler needs it besides the button: the
        // button takes the press, while the image carries the look, which starts as the sending
        // one.
        var gift = new Image(GiftLook.Send);
        var giftNode = new Node("FriendGift") { SizeDelta = new Vector2(84, 84) }.With(gift);
        var giftButton = giftNode.AddComponent(new Button());
        card.Add(giftNode);
        giftNode.Position = new Vector3(150, 10, 0);
        var action = SocialWidgets.Line(card, "FriendGiftText", 18, 140, 150, -44, HorizontalAlign.Center);
        var remove = Kit.Round("RemoveFriend", RoundKind.Close).Scaled(0.55f);
        card.Add(remove.Node);
        remove.Node.Position = new Vector3(250, 30, 0);
        // The handler's parts are set only at construction, so the card must be complete before
        // this component is made.
        return card.AddComponent(
            new FriendGiftHUDHandler
            {
                userPicture = picture,
                userName = name,
                lastLogin = seen,
                actionText = action,
                spinButton = giftButton,
                spinButtonImage = gift,
                removeButton = remove.Button,
                fbIcon = network,
                gameIcon = game,
                list = list,
            }
        );
    }

    public static FriendRequestHUDHandler Request(Node content, FriendListHUDHandler list)
    {
        var card = Kit.Card("InviteEntry", Width, Height).Node;
        content.Add(card);
        var picture = PictureCards.Build(card, "InvitePicture", 86);
        picture.Node.Position = new Vector3(-235, 0, 0);
        var name = SocialWidgets.Line(card, "InviteName", 26, 240, -60, 26);
        var sent = SocialWidgets.Line(card, "InviteSent", 20, 240, -60, -22);
        // Accept and reject stand one above the other, 58 apart, and are scaled to 0.62 to fit the
        // card's height of 124.
        var accept = SocialWidgets.Button(card, "AcceptInvite", ButtonColour.Green, "accept", 0.62f, 190, 28);
        var reject = SocialWidgets.Button(card, "RejectInvite", ButtonColour.Red, "reject", 0.62f, 190, -30);
        return card.AddComponent(
            new FriendRequestHUDHandler
            {
                userPicture = picture,
                userName = name,
                txTimestamp = sent,
                accept = accept.Button,
                reject = reject.Button,
                list = list,
            }
        );
    }

    public static FriendsRewardHUDHandler Referral(Node content, FriendListHUDHandler list)
    {
        var card = Kit.Card("ReferralEntry", Width, Height).Node;
        content.Add(card);
        var picture = PictureCards.Build(card, "ReferralPicture", 86);
        picture.Node.Position = new Vector3(-235, 0, 0);
        var name = SocialWidgets.Line(card, "ReferralName", 26, 240, -60, 34);
        // This line lies between the name and the explanation. FillSocialData hides it until the
        // friends arrive, so the gap may stay empty.
        var seen = SocialWidgets.Line(card, "ReferralSeen", 18, 240, -60, 0);
        var explanation = SocialWidgets.Line(card, "ReferralExplanation", 18, 240, -60, -34);
        var claim = SocialWidgets.Button(card, "ClaimReferral", ButtonColour.Green, "social_claim", 0.72f, 190, 0);
        // The lock takes the claim button's place. FillSocialData turns on just one of the two,
        // depending on whether the referral can be claimed.
        var waiting = SocialWidgets.Icon(card, "ReferralWaiting", "lock", 56, 190, 0).Node;
        return card.AddComponent(
            new FriendsRewardHUDHandler
            {
                m_userPicture = picture,
                m_userName = name,
                m_lastLogin = seen,
                m_referralExplanation = explanation,
                m_btnClaim = claim.Button,
                m_waitingObject = waiting,
                list = list,
            }
        );
    }
}
