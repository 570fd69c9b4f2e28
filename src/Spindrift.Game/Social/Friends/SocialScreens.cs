using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;

namespace Spindrift.Game.Social.Friends;

/// <summary>
/// Builds the social popup: the two tabs over the friends panel (search, the day's gifts, invites and friends) and
/// the rewards panel (the referral bar, the milestones and the referred players), the action bar of each, the
/// add-friend panel and the removal confirmation.
/// </summary>
public static class SocialScreens
{
    public const int Milestones = 4;

    private const float Width = 680;
    private const float Height = 1120;
    private const float ListWidth = 580;
    private const float RowHeight = 124;

    /// <summary>The friends tab's two action buttons, each side of the middle, long enough for their words.</summary>
    private const float ActionX = 150;
    private const float ActionLengthening = 70;
    private const float InviteLengthening = 110;

    public sealed record Needs(
        Action<string, Action> ConfirmReward,
        SocialManager Social,
        UserModel User,
        Action RefreshHud,
        Action<SocialInfo, string> Banner,
        Action<int> SpinsChanged
    );

    public static SocialPopup Build(Node parent, Needs needs)
    {
        var parts = PopupFrame.Build("SocialPopup", nameof(App.FlowScreen.FriendsList), "social_title", Width, Height);
        parent.Add(parts);
        var content = parts.Content;
        var friendsTab = Kit.Tab("FriendsTab", "social_tab_friends", active: true);
        var rewardsTab = Kit.Tab("RewardsTab", "social_tab_rewards", active: false);
        content.Add(friendsTab.Node, rewardsTab.Node);
        Layout.Anchor(friendsTab.Node, Edge.Top, 4, -140);
        Layout.Anchor(rewardsTab.Node, Edge.Top, 4, 140);

        var friendsPanel = Panel(content, "FriendsPanel");
        var friendsHead = new Node("FriendsHead") { SizeDelta = new Vector2(ListWidth, 150) };
        friendsPanel.Add(friendsHead);
        Layout.Anchor(friendsHead, Edge.Top, 90);
        var search = SocialWidgets.Input(friendsHead, "FriendSearch", 460, 24, 0, 40, icon: "search");
        var daily = SocialWidgets.Line(friendsHead, "DailySpins", 22, ListWidth, 0, -30, HorizontalAlign.Center);
        var (friendsScroll, friendsContent) = SocialWidgets.List("FriendsList", ListWidth, 600);
        friendsPanel.Add(friendsScroll);
        Layout.Anchor(friendsScroll, Edge.Top, 250);
        var requestsHead = Kit.Label("InvitesHeading", TextPreset.Heading, "social_invites").Node;
        requestsHead.SizeDelta = new Vector2(ListWidth, 40);
        friendsContent.Add(requestsHead);
        requestsHead.SetActive(false);
        var noFriends = Kit.Label("NoFriends", TextPreset.Body.Sized(26).Wrapping(), "social_noFriends").Node;
        noFriends.SizeDelta = new Vector2(480, 160);
        friendsPanel.Add(noFriends);
        noFriends.Position = new Vector3(0, -40, 0);
        noFriends.SetActive(false);

        var rewardsPanel = Panel(content, "RewardsPanel");
        var rewardsItems = new Node("RewardsItems") { SizeDelta = new Vector2(ListWidth, 840) };
        rewardsPanel.Add(rewardsItems);
        Layout.Anchor(rewardsItems, Edge.Top, 90);
        var bar = Kit.Bar("ReferralBar", blue: true);
        rewardsItems.Add(bar.Node);
        Layout.Anchor(bar.Node, Edge.Top, 0);
        var explanation = Kit.Label(
            "ReferralExplanation",
            TextPreset.Body.Sized(20).Wrapping(),
            "social_disclaimerAndroid"
        ).Node;
        explanation.SizeDelta = new Vector2(ListWidth, 56);
        rewardsItems.Add(explanation);
        Layout.Anchor(explanation, Edge.Top, 56);
        var milestones = MilestoneStrip(rewardsItems);
        var (rewardsScroll, rewardsContent) = SocialWidgets.List("ReferralList", ListWidth, 520);
        rewardsItems.Add(rewardsScroll);
        Layout.Anchor(rewardsScroll, Edge.Top, 260);
        var cleared = Kit.Label("ReferralsDone", TextPreset.Body.Sized(26).Wrapping(), "social_referralsDone").Node;
        cleared.SizeDelta = new Vector2(480, 160);
        rewardsPanel.Add(cleared);
        rewardsPanel.SetActive(false);

        var loading = Kit.Picture("SocialLoading", "raids/spyglass", 0.8f).Node;
        content.Add(loading);
        loading.Position = new Vector3(0, -80, 0);

        var giftActions = new Node("GiftActions") { SizeDelta = new Vector2(ListWidth, 110) };
        content.Add(giftActions);
        Layout.Anchor(giftActions, Edge.Bottom, 0);
        var addFriend = SocialWidgets.Button(
            giftActions,
            "AddFriend",
            ButtonColour.Blue,
            "social_addFriend",
            1f,
            -ActionX,
            0,
            lengthen: ActionLengthening
        );
        var sendAll = SocialWidgets.Button(
            giftActions,
            "CollectSendAll",
            ButtonColour.Green,
            "social_collectAll",
            1f,
            ActionX,
            0,
            lengthen: ActionLengthening
        );
        var rewardActions = new Node("RewardActions") { SizeDelta = new Vector2(ListWidth, 110) };
        content.Add(rewardActions);
        Layout.Anchor(rewardActions, Edge.Bottom, 0);
        var invite = SocialWidgets.Button(
            rewardActions,
            "CopyInvite",
            ButtonColour.Green,
            "social_copyInvite",
            1f,
            0,
            0,
            lengthen: InviteLengthening
        );
        rewardActions.SetActive(false);

        var spinAnchor = new Node("SpinAnchor");
        parts.Window.Add(spinAnchor);

        var (addPanel, addParts) = AddFriendPanel(parts.Window);
        var popup = parts.Root.AddComponent(
            new SocialPopup
            {
                popup = parts.Popup,
                m_giftActions = giftActions,
                m_rewardActions = rewardActions,
                m_addFriendPopup = addPanel,
                m_sendButton = sendAll.Button,
                m_friendsToggleButton = friendsTab,
                m_rewardsToggleButton = rewardsTab,
                m_codeInput = addParts.Input,
                m_ownCode = addParts.OwnCode,
                m_addFriendMessage = addParts.Message,
                social = needs.Social,
                user = needs.User,
                refreshHud = needs.RefreshHud,
                banner = needs.Banner,
                confirmReward = needs.ConfirmReward,
            }
        );
        FriendListHUDHandler? built = null;
        var list = () => built ?? throw new InvalidOperationException("The list is not built yet.");
        var confirmation = RemovalConfirmation(parts.Window, needs.Social, loading, () => built?.Refresh());
        built = content.AddComponent(
            new FriendListHUDHandler
            {
                social = needs.Social,
                user = needs.User,
                popup = popup,
                confirmation = confirmation,
                m_friendsContent = friendsContent,
                m_friendsScroll = friendsPanel,
                m_rewardsContent = rewardsContent,
                m_rewardsScroll = rewardsPanel,
                m_friendsItems = friendsScroll,
                m_noFriendsItems = noFriends,
                m_requestsItems = requestsHead,
                m_rewardsItems = rewardsItems,
                m_noRewardsItems = friendsHead,
                m_clearRewardsItems = cleared,
                m_loading = loading,
                m_inputField = search,
                m_dailySpinsText = daily,
                m_rewardSlider = bar.Slider,
                m_sliderText = bar.Text,
                m_rewardList = milestones,
                friendRow = c => FriendRow(c, list()),
                requestRow = c => RequestRow(c, list()),
                rewardRow = c => ReferralRow(c, list()),
                m_spinAnchor = spinAnchor,
                spinsChanged = needs.SpinsChanged,
            }
        );
        popup.m_friendList = built;
        friendsTab.Button.Clicked += popup.OpenSocialFriends;
        rewardsTab.Button.Clicked += popup.OpenSocialRewards;
        addFriend.OnClick(popup.ShowAddFriendPopup);
        sendAll.OnClick(built.CollectSendAll);
        invite.OnClick(popup.CopyFriendCode);
        addParts.Copy.OnClick(popup.CopyFriendCode);
        addParts.Paste.OnClick(popup.PasteCode);
        addParts.Send.OnClick(popup.SendCode);
        addParts.Close.OnClick(popup.CloseAddFriendPopup);
        return popup;
    }

    private static Node Panel(Node content, string name)
    {
        var panel = new Node(name);
        content.Add(panel);
        panel.Stretch();
        return panel;
    }

    private static List<RewardItemView> MilestoneStrip(Node parent)
    {
        var strip = new Node("Milestones") { SizeDelta = new Vector2(ListWidth, 130) };
        parent.Add(strip);
        Layout.Anchor(strip, Edge.Top, 118);
        var views = new List<RewardItemView>();
        for (var i = 0; i < Milestones; i++)
        {
            var x = -ListWidth / 2 + ListWidth / Milestones * (i + 0.5f);
            var card = Kit.Card("Milestone" + i, 128, 126).Node;
            strip.Add(card);
            card.Position = new Vector3(x, 0, 0);
            var image = SocialWidgets.Icon(card, "MilestonePrize", "spin", 52, 0, 18);
            var value = SocialWidgets.Line(card, "MilestoneValue", 22, 120, 0, -24, HorizontalAlign.Center);
            var threshold = SocialWidgets.Line(card, "MilestoneCount", 22, 60, -40, 44, HorizontalAlign.Center);
            var reached = SocialWidgets.Icon(card, "MilestoneReached", "check", 64, 0, 0).Node;
            reached.SetActive(false);
            views.Add(new RewardItemView(image, value, threshold, reached));
        }
        return views;
    }

    private sealed record AddParts(
        TextInput Input,
        Label OwnCode,
        Label Message,
        ButtonWidget Copy,
        ButtonWidget Paste,
        ButtonWidget Send,
        ButtonWidget Close
    );

    private static (Node Panel, AddParts Parts) AddFriendPanel(Node window)
    {
        var holder = new Node("AddFriendPanel");
        window.Add(holder);
        holder.Stretch();
        var dim = Kit.Fill("AddFriendDim", Palette.Dim, catchesPointers: true).Node;
        holder.Add(dim);
        dim.Stretch();
        var card = Kit.Panel("AddFriendCard", 600, 640).Node;
        holder.Add(card);
        var title = Kit.Ribbon("AddFriendTitle", "social_addFriend").Node;
        card.Add(title);
        title.Position = new Vector3(0, 300, 0);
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
            lengthen: InviteLengthening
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

    private static FriendRemoveHUDHandler RemovalConfirmation(
        Node window,
        SocialManager social,
        Node loading,
        Action removed
    )
    {
        var holder = new Node("RemoveFriendPanel");
        window.Add(holder);
        holder.Stretch();
        var dim = Kit.Fill("RemoveFriendDim", Palette.Dim, catchesPointers: true).Node;
        holder.Add(dim);
        dim.Stretch();
        var card = Kit.Panel("RemoveFriendCard", 560, 560).Node;
        holder.Add(card);
        var title = Kit.Ribbon("RemoveFriendTitle", "social_removeTitle").Node;
        card.Add(title);
        title.Position = new Vector3(0, 260, 0);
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

    private static FriendGiftHUDHandler FriendRow(Node content, FriendListHUDHandler list)
    {
        var card = Kit.Card("FriendEntry", ListWidth, RowHeight).Node;
        content.Add(card);
        var picture = PictureCards.Build(card, "FriendPicture", 86);
        picture.Node.Position = new Vector3(-235, 0, 0);
        var name = SocialWidgets.Line(card, "FriendName", 26, 260, -50, 26);
        var seen = SocialWidgets.Line(card, "FriendSeen", 20, 260, -50, -22);
        var network = SocialWidgets.Icon(card, "NetworkFriendMark", "friend-network", 34, -190, -36).Node;
        var game = SocialWidgets.Icon(card, "GameFriendMark", "friend-game", 34, -190, -36).Node;
        var gift = new Image(GiftLook.Send);
        var giftNode = new Node("FriendGift") { SizeDelta = new Vector2(84, 84) }.With(gift);
        var giftButton = giftNode.AddComponent(new Button());
        card.Add(giftNode);
        giftNode.Position = new Vector3(150, 10, 0);
        var action = SocialWidgets.Line(card, "FriendGiftText", 18, 140, 150, -44, HorizontalAlign.Center);
        var remove = Kit.Round("RemoveFriend", RoundKind.Close).Scaled(0.55f);
        card.Add(remove.Node);
        remove.Node.Position = new Vector3(250, 30, 0);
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

    private static FriendRequestHUDHandler RequestRow(Node content, FriendListHUDHandler list)
    {
        var card = Kit.Card("InviteEntry", ListWidth, RowHeight).Node;
        content.Add(card);
        var picture = PictureCards.Build(card, "InvitePicture", 86);
        picture.Node.Position = new Vector3(-235, 0, 0);
        var name = SocialWidgets.Line(card, "InviteName", 26, 240, -60, 26);
        var sent = SocialWidgets.Line(card, "InviteSent", 20, 240, -60, -22);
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

    private static FriendsRewardHUDHandler ReferralRow(Node content, FriendListHUDHandler list)
    {
        var card = Kit.Card("ReferralEntry", ListWidth, RowHeight).Node;
        content.Add(card);
        var picture = PictureCards.Build(card, "ReferralPicture", 86);
        picture.Node.Position = new Vector3(-235, 0, 0);
        var name = SocialWidgets.Line(card, "ReferralName", 26, 240, -60, 34);
        var seen = SocialWidgets.Line(card, "ReferralSeen", 18, 240, -60, 0);
        var explanation = SocialWidgets.Line(card, "ReferralExplanation", 18, 240, -60, -34);
        var claim = SocialWidgets.Button(card, "ClaimReferral", ButtonColour.Green, "social_claim", 0.72f, 190, 0);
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
