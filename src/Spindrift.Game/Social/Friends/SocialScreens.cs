/*
 * Creates the social popup's node tree and ties its handlers together. Build lays out the tabs,
 * the two panels, the action bars and the panels over the window, then makes the SocialPopup and,
 * after it, the FriendListHUDHandler. These two need each other, so the list takes the popup at
 * construction and the popup gets the list afterwards, before any button is wired. The tree starts
 * in the state of the friends tab, and SocialPopup switches the parts later.
 */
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
/// the rewards panel (the referral bar, the milestones and the referred players) and the action bar of each; its
/// rows are <see cref="SocialRows"/>, its add-friend panel and removal confirmation <see cref="SocialPanels"/>.
/// </summary>
public static class SocialScreens
{
    /// <summary>
    /// Also sets the spacing of the strip: four slots share 580, so each has 145 for a card of 128.
    /// Five would leave 116 a slot, and the cards would overlap.
    /// </summary>
    public const int Milestones = 4;

    private const float Width = 680;
    private const float Height = 1120;
    /// <summary>
    /// Tied to the rows' width so that a card fills its list exactly. In a window of 680 this
    /// leaves 50 on each side.
    /// </summary>
    private const float ListWidth = SocialRows.Width;

    /// <summary>The friends tab's two action buttons, each side of the middle, long enough for their words.</summary>
    private const float ActionX = 150;
    private const float ActionLengthening = 70;

    /// <summary>How much longer than the kit's the invite buttons are, for their words.</summary>
    public const float InviteLengthening = 110;

    /// <summary>
    /// The popup reaches the shop, the top bar, the banners and the wheel only through these
    /// callbacks. ConfirmReward must run its second argument in the end, even when it has nothing
    /// to show, because SocialPopup refreshes the counters and returns to the rewards tab there.
    /// </summary>
    public sealed record Needs(
        Action<string, Action> ConfirmReward,
        SocialManager Social,
        UserModel User,
        Action RefreshHud,
        Action<SocialInfo, string> Banner,
        Action<int> SpinsChanged
    );

    /// <summary>
    /// Returns the popup wired but not opened; the caller registers it and opens it through
    /// OpenSocial.
    /// </summary>
    public static SocialPopup Build(Node parent, Needs needs)
    {
        // The frame starts with the friends screen's name; SocialPopup.ShowTab replaces it when
        // the rewards tab is chosen.
        var parts = PopupFrame.Build("SocialPopup", nameof(App.FlowScreen.FriendsList), "social_title", Width, Height);
        parent.Add(parts);
        var content = parts.Content;
        // The active flags must agree with what is hidden below: the rewards panel and the rewards
        // action bar both start inactive.
        var friendsTab = Kit.Tab("FriendsTab", "social_tab_friends", active: true);
        var rewardsTab = Kit.Tab("RewardsTab", "social_tab_rewards", active: false);
        content.Add(friendsTab.Node, rewardsTab.Node);
        Layout.Anchor(friendsTab.Node, Edge.Top, 4, -140);
        Layout.Anchor(rewardsTab.Node, Edge.Top, 4, 140);

        var friendsPanel = Panel(content, "FriendsPanel");
        // Offsets count down from the panel's top: the head takes 90 to 240 and the list starts at
        // 250. A taller head needs the list moved by as much.
        var friendsHead = new Node("FriendsHead") { SizeDelta = new Vector2(ListWidth, 150) };
        friendsPanel.Add(friendsHead);
        Layout.Anchor(friendsHead, Edge.Top, 90);
        var search = SocialWidgets.Input(friendsHead, "FriendSearch", 460, 24, 0, 40, icon: "search");
        var daily = SocialWidgets.Line(friendsHead, "DailySpins", 22, ListWidth, 0, -30, HorizontalAlign.Center);
        var (friendsScroll, friendsContent) = SocialWidgets.List("FriendsList", ListWidth, 600);
        friendsPanel.Add(friendsScroll);
        Layout.Anchor(friendsScroll, Edge.Top, 250);
        // The heading goes into the scrolled content, so it moves with the rows. It is added while
        // the content is still empty, which makes it the first child.
        var requestsHead = Kit.Label("InvitesHeading", TextPreset.Heading, "social_invites").Node;
        requestsHead.SizeDelta = new Vector2(ListWidth, 40);
        friendsContent.Add(requestsHead);
        requestsHead.SetActive(false);
        // Placed on the panel and not in the scroll, so it can show while the list itself is
        // hidden.
        var noFriends = Kit.Label("NoFriends", TextPreset.Body.Sized(26).Wrapping(), "social_noFriends").Node;
        noFriends.SizeDelta = new Vector2(480, 160);
        friendsPanel.Add(noFriends);
        noFriends.Position = new Vector3(0, -40, 0);
        noFriends.SetActive(false);

        var rewardsPanel = Panel(content, "RewardsPanel");
        // Groups the bar, the explanation, the milestones and the list, so that one switch hides
        // them together. The text for finished referrals is added to the panel instead, and can
        // therefore show without them.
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
        // The strip starts at 118, just below the explanation, which ends at 112, and it ends at
        // 248, before the list at 260.
        var milestones = MilestoneStrip(rewardsItems);
        var (rewardsScroll, rewardsContent) = SocialWidgets.List("ReferralList", ListWidth, 520);
        rewardsItems.Add(rewardsScroll);
        Layout.Anchor(rewardsScroll, Edge.Top, 260);
        var cleared = Kit.Label("ReferralsDone", TextPreset.Body.Sized(26).Wrapping(), "social_referralsDone").Node;
        cleared.SizeDelta = new Vector2(480, 160);
        rewardsPanel.Add(cleared);
        rewardsPanel.SetActive(false);

        // Belongs to the content and to neither panel, so it can show on both tabs. The list and
        // the removal confirmation share this one node.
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
        // Lies in the same place at the bottom as the gift actions; ShowTab keeps one of the two
        // bars active.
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

        // Hangs on the window, so hiding a tab's panel does not turn it off.
        var spinAnchor = new Node("SpinAnchor");
        parts.Window.Add(spinAnchor);

        // Built before the popup, which takes the panel's input and labels at construction.
        var (addPanel, addParts) = SocialPanels.AddFriend(parts.Window);
        // The list is left unset here because it does not exist yet; until it is assigned below,
        // OpenSocial would throw.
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
        // The row factories and the removal callback capture this variable, not its present null.
        // They read it when they run, and by then it holds the list.
        FriendListHUDHandler? built = null;
        var list = () => built ?? throw new InvalidOperationException("The list is not built yet.");
        var confirmation = SocialPanels.RemovalConfirmation(
            parts.Window,
            needs.Social,
            loading,
            () => built?.Refresh()
        );
        // Some names differ from what they receive: m_friendsScroll and m_rewardsScroll take the
        // whole panels, m_friendsItems takes the friends' scroll, and m_noRewardsItems takes the
        // head with the search field and the daily line.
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
                friendRow = c => SocialRows.Friend(c, list()),
                requestRow = c => SocialRows.Request(c, list()),
                rewardRow = c => SocialRows.Referral(c, list()),
                m_spinAnchor = spinAnchor,
                spinsChanged = needs.SpinsChanged,
            }
        );
        // Closes the circle between popup and list. It has to come before the popup can be opened,
        // since both tabs work through the list.
        popup.m_friendList = built;
        friendsTab.Button.Clicked += popup.OpenSocialFriends;
        rewardsTab.Button.Clicked += popup.OpenSocialRewards;
        addFriend.OnClick(popup.ShowAddFriendPopup);
        // Goes straight to the list, while the other buttons wired here call the popup.
        sendAll.OnClick(built.CollectSendAll);
        invite.OnClick(popup.CopyFriendCode);
        addParts.Copy.OnClick(popup.CopyFriendCode);
        addParts.Paste.OnClick(popup.PasteCode);
        addParts.Send.OnClick(popup.SendCode);
        addParts.Close.OnClick(popup.CloseAddFriendPopup);
        return popup;
    }

    /// <summary>
    /// Each panel is stretched over the whole content, so the two lie on top of each other and only
    /// one should be active.
    /// </summary>
    private static Node Panel(Node content, string name)
    {
        var panel = new Node(name);
        content.Add(panel);
        panel.Stretch();
        return panel;
    }

    /// <summary>
    /// Returns the views from left to right, so an index in the list is the position in the strip.
    /// The values and counts are not filled in here.
    /// </summary>
    private static List<RewardItemView> MilestoneStrip(Node parent)
    {
        var strip = new Node("Milestones") { SizeDelta = new Vector2(ListWidth, 130) };
        parent.Add(strip);
        Layout.Anchor(strip, Edge.Top, 118);
        var views = new List<RewardItemView>();
        for (var i = 0; i < Milestones; i++)
        {
            // The half step puts each card in the middle of its slot: from the left edge at -290,
            // slots of 145 give -217.5, -72.5, 72.5 and 217.5.
            var x = -ListWidth / 2 + ListWidth / Milestones * (i + 0.5f);
            var card = Kit.Card("Milestone" + i, 128, 126).Node;
            strip.Add(card);
            card.Position = new Vector3(x, 0, 0);
            var image = SocialWidgets.Icon(card, "MilestonePrize", "spin", 52, 0, 18);
            var value = SocialWidgets.Line(card, "MilestoneValue", 22, 120, 0, -24, HorizontalAlign.Center);
            var threshold = SocialWidgets.Line(card, "MilestoneCount", 22, 60, -40, 44, HorizontalAlign.Center);
            // The mark lies over the middle of the card, across the prize, and stays hidden until
            // the milestone is shown as reached.
            var reached = SocialWidgets.Icon(card, "MilestoneReached", "check", 64, 0, 0).Node;
            reached.SetActive(false);
            views.Add(new RewardItemView(image, value, threshold, reached));
        }
        return views;
    }
}
