/*
 * Assembles the node trees of the leaderboard screen, the promotion popup and the season results,
 * and gives each a component that runs it. The public builders share one order: the frame goes
 * under the parent, the parts are laid out in its content, the component receives those parts with
 * the services from Needs, and the clicks are wired last because they call the component's
 * methods. Nothing is opened or loaded here, and no state is kept, so a second call builds a
 * second tree. The leaderboard also takes an ILeaguePopups; LeaguePopups is made from the other
 * two handlers, so with it those are built first.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Social.Leagues;

/// <summary>Builds the leaderboard screen with its three tabs and panels, the promotion popup and the season results.</summary>
public static class LeagueScreens
{
    private const float Width = 680;
    private const float Height = 1180;
    /// <summary>
    /// The list hangs 100 below the top of the content, leaving room for the tabs, so it ends at
    /// 100 + 860 = 960. Change this together with that offset and the frame's height of 1180.
    /// </summary>
    private const float ListHeight = 860;

    /// <summary>
    /// The services and callbacks shared by the three builders. ConfirmReward and RefreshHud serve
    /// the two claim popups, while CloseMenus goes to the leaderboard, which calls it just before
    /// its popup opens.
    /// </summary>
    public sealed record Needs(
        SocialManager Social,
        InventoryManager Wallet,
        LeaderboardManager Leagues,
        Action<string, Action> ConfirmReward,
        Action RefreshHud,
        Action CloseMenus
    );

    /// <summary>
    /// Builds the screen with the league tab marked active, matching FriendsLeaderboard.Open, which
    /// loads that tab first. The popups argument is stored for the component and not called during
    /// the build.
    /// </summary>
    public static FriendsLeaderboard BuildLeaderboard(Node parent, Needs needs, ILeaguePopups popups)
    {
        var parts = PopupFrame.Build(
            "LeaderboardPopup",
            nameof(FlowScreen.Leaderboards),
            "leaderboard_title",
            Width,
            Height
        );
        parent.Add(parts);
        var content = parts.Content;
        var league = Kit.Tab("LeagueTab", "leaderboard_tab_league", active: true);
        var friends = Kit.Tab("FriendsBoardTab", "leaderboard_tab_friends", active: false);
        var global = Kit.Tab("GlobalTab", "leaderboard_tab_global", active: false);
        content.Add(league.Node, friends.Node, global.Node);
        // The tabs stand 196 apart around the middle one, at -196, 0 and 196, so a fourth tab or a
        // wider one means new offsets for the whole row.
        Layout.Anchor(league.Node, Edge.Top, 4, -196);
        Layout.Anchor(friends.Node, Edge.Top, 4, 0);
        Layout.Anchor(global.Node, Edge.Top, 4, 196);
        // Holds the scrolling list and is switched as one: InitialSetup hides it while a tab loads
        // and DismissLoading shows it again.
        var connected = new Node("LeaderboardContent") { SizeDelta = new Vector2(LeagueLook.ListWidth, ListHeight) };
        content.Add(connected);
        Layout.Anchor(connected, Edge.Top, 100);
        var (scroll, list) = SocialWidgets.List("LeaderboardList", LeagueLook.ListWidth, ListHeight);
        connected.Add(scroll);
        // A sibling of the list's holder, not its child: the two are shown in turn, and a child
        // would vanish with the hidden holder just when it is needed.
        var loading = Kit.Picture("LeaderboardLoading", "raids/spyglass", 0.8f).Node;
        content.Add(loading);
        loading.Position = new Vector3(0, -60, 0);
        // This panel hangs on the content and the off-season panel on the list. The first can
        // therefore show without the list, while the second scrolls with it and is hidden along
        // with its holder.
        var noDivision = NoDivisionPanel(content, needs.Wallet);
        var offSeason = OffSeasonPanel(list, needs.Leagues);
        // The captions, the trailer and the invite button share the list with the pooled rows and
        // tier headers, which are placed by sibling index. InitialSetup turns these fixed items
        // off at the start of a tab, so a new one must be handed to the board and hidden there
        // too, or it stays visible on every tab.
        var lastRound = Caption(list, "LastRound", "leaderboard_lastRound", 60);
        var participate = Caption(list, "TakePart", "leaderboard_takePart", 150);
        var trailing = new Node("LeagueTrailer") { SizeDelta = new Vector2(LeagueLook.ListWidth, 24) };
        list.Add(trailing);
        var addFriends = SocialWidgets.Button(
            list,
            "LeaderboardAddFriends",
            ButtonColour.Blue,
            "leaderboard_invite",
            0.9f,
            0,
            0
        );
        // The component goes on the popup's root. Its parts are required init properties, so
        // leaving one out fails at compile time, but the null-forgiving GetComponent still relies
        // on SocialWidgets.List putting a ScrollView on the node it returns.
        var board = parts.Root.AddComponent(
            new FriendsLeaderboard
            {
                popup = parts.Popup,
                m_list = list,
                m_scroll = scroll.GetComponent<ScrollView>()!,
                m_loading = loading,
                m_connectedGo = connected,
                m_leagueToggle = league,
                m_friendToggle = friends,
                m_globalToggle = global,
                m_noDivision = noDivision,
                m_offSeasonItem = offSeason,
                m_lastRoundItem = lastRound,
                m_seasonParticipateGroup = participate,
                m_lastLeagueItem = trailing,
                m_addFriendsItem = addFriends.Node,
                Social = needs.Social,
                Wallet = needs.Wallet,
                Leagues = needs.Leagues,
                Popups = popups,
                CloseMenus = needs.CloseMenus,
            }
        );
        // The clicks go through the same toggle buttons that InitialSetup locks and DismissLoading
        // unlocks. The shown tab's button stays locked after loading, so pressing it does not
        // reload the tab.
        league.Button.Clicked += board.FillLeaderboardLeague;
        friends.Button.Clicked += board.FillLeaderboard;
        global.Button.Clicked += board.FillLeaderboardGlobal;
        addFriends.OnClick(board.InviteFriends);
        return board;
    }

    /// <summary>
    /// Adds a text block to the list inside a holder of fixed height. The text is 40 narrower and 8
    /// shorter than the holder: a caption of height 60 gets a text area of 560 by 52. The holder is
    /// returned, so hiding it hides the text and its space together.
    /// </summary>
    private static Node Caption(Node list, string name, string key, float height)
    {
        var node = new Node(name) { SizeDelta = new Vector2(LeagueLook.ListWidth, height) };
        list.Add(node);
        var text = Kit.Label(name + "Text", TextPreset.Heading.Sized(26).Wrapping(), key).Node;
        text.SizeDelta = new Vector2(LeagueLook.ListWidth - 40, height - 8);
        node.Add(text);
        return node;
    }

    /// <summary>
    /// Builds the panel hidden and returns its component, through whose Node the leaderboard shows
    /// or hides the whole card.
    /// </summary>
    private static NoDivisionGroup NoDivisionPanel(Node content, InventoryManager wallet)
    {
        var panel = Kit.Card("NoDivision", LeagueLook.ListWidth, 700).Node;
        content.Add(panel);
        Layout.Anchor(panel, Edge.Top, 110);
        var title = Kit.Text("NoDivisionTitle", TextPreset.Heading.Sized(30), "");
        title.Node.SizeDelta = new Vector2(540, 40);
        panel.Add(title.Node);
        title.Node.Position = new Vector3(0, 300, 0);
        var timer = SocialWidgets.Line(panel, "NoDivisionCountdown", 22, 540, 0, 256, HorizontalAlign.Center);
        // The crown is not among the parts handed to the group, so it is drawn for division 0, as
        // leagues/crown-0.
        var crown = LeagueWidgets.Picture(panel, "NoDivisionCrown", LeagueLook.Crown(0), 130, 0, 150);
        _ = crown;
        var name = Kit.Text("NoDivisionName", TextPreset.Title.Sized(38), "");
        name.Node.SizeDelta = new Vector2(540, 48);
        panel.Add(name.Node);
        name.Node.Position = new Vector3(0, 60, 0);
        var next = SocialWidgets.Line(panel, "NoDivisionStars", 24, 540, 0, 10, HorizontalAlign.Center);
        // This line and the next share one place, 40 below the middle, and would overlap if shown
        // together. They go to the group in separate lists so that each can be switched without
        // the other.
        var needMore = SocialWidgets.Line(
            panel,
            "NoDivisionNeedStars",
            22,
            520,
            0,
            -40,
            HorizontalAlign.Center,
            wrap: true
        );
        needMore.Node.AddComponent(new Localize { Key = "leaderboard_needStars" });
        var hasStars = SocialWidgets.Line(
            panel,
            "NoDivisionHasStars",
            22,
            520,
            0,
            -40,
            HorizontalAlign.Center,
            wrap: true
        );
        hasStars.Node.AddComponent(new Localize { Key = "leaderboard_hasStars" });
        var rewardsTitle = SocialWidgets.Keyed(
            panel,
            "NoDivisionPrizeTitle",
            "leaderboard_joinPrize",
            22,
            540,
            0,
            -110
        );
        _ = rewardsTitle;
        var rewards = RewardSlots.Build("NoDivisionRewards", 3, 86, 150);
        panel.Add(rewards.Node);
        rewards.Node.Position = new Vector3(0, -200, 0);
        panel.SetActive(false);
        // The countdown sits on the timer line's own node and gets its wording through
        // Localization.GetText, passed as a method so that it can look texts up while it runs.
        var countdown = timer.Node.AddComponent(new CountdownTimerRoutineText { texts = Localization.GetText });
        return panel.AddComponent(
            new NoDivisionGroup
            {
                m_hasStarsItems = [hasStars.Node],
                m_noDivisionItems = [needMore.Node],
                m_divisionName = name.Text,
                m_title = title.Text,
                m_nextDivisionText = next,
                m_timerText = countdown,
                m_rewards = rewards,
                Wallet = wallet,
            }
        );
    }

    /// <summary>
    /// Builds the off-season card as a list item, hidden until the leaderboard shows it. The
    /// component gets the LeaderboardManager, where the no-division panel gets the wallet.
    /// </summary>
    private static OffSeasonItem OffSeasonPanel(Node list, LeaderboardManager leagues)
    {
        var panel = Kit.Card("OffSeason", LeagueLook.ListWidth, 420).Node;
        list.Add(panel);
        var title = SocialWidgets.Keyed(panel, "OffSeasonTitle", "leaderboard_nextRound", 28, 540, 0, 170);
        _ = title;
        var timer = SocialWidgets.Line(panel, "OffSeasonCountdown", 22, 540, 0, 130, HorizontalAlign.Center);
        var name = Kit.Text("OffSeasonDivision", TextPreset.Title.Sized(34), "");
        name.Node.SizeDelta = new Vector2(540, 44);
        panel.Add(name.Node);
        name.Node.Position = new Vector3(0, 80, 0);
        // Groups the next division's line with its prizes, so both can be hidden in one step.
        // Their positions count from the group, which is at -80: the line at 90 stands at 10 in
        // the panel, and the prizes at -10 stand at -90.
        var promotion = new Node("OffSeasonPromotion") { SizeDelta = new Vector2(560, 230) };
        panel.Add(promotion);
        promotion.Position = new Vector3(0, -80, 0);
        var next = SocialWidgets.Line(promotion, "OffSeasonNext", 22, 540, 0, 90, HorizontalAlign.Center);
        var rewards = RewardSlots.Build("OffSeasonRewards", 3, 80, 140);
        promotion.Add(rewards.Node);
        rewards.Node.Position = new Vector3(0, -10, 0);
        panel.SetActive(false);
        var countdown = timer.Node.AddComponent(new CountdownTimerRoutineText { texts = Localization.GetText });
        return panel.AddComponent(
            new OffSeasonItem
            {
                m_nextDivisionText = next,
                m_divisionName = name.Text,
                m_timer = countdown,
                m_promotionGroup = promotion,
                m_rewards = rewards,
                Leagues = leagues,
            }
        );
    }

    /// <summary>
    /// Builds the promotion popup without a close control, since its callers' callbacks run from
    /// the claim; another way out would leave them waiting.
    /// </summary>
    public static LeaderboardPromotionHUDHandler BuildPromotion(Node parent, Needs needs)
    {
        var parts = PopupFrame.Build(
            "LeaguePromotionPopup",
            nameof(FlowScreen.LeaderboardsPromotion),
            "leaderboard_promotionTitle",
            640,
            900,
            closable: false
        );
        parent.Add(parts);
        var content = parts.Content;
        var headline = Kit.Text("PromotionHeadline", TextPreset.Heading.Sized(28).Wrapping(), "");
        headline.Node.SizeDelta = new Vector2(520, 70);
        content.Add(headline.Node);
        Layout.Anchor(headline.Node, Edge.Top, 10);
        // The old and new crowns start at -130 and 130 with the arrow between them. The pictures
        // given here are placeholders for the layout: Init sets the new crown's on each opening,
        // and for a first entry hides the old crown and the arrow and moves the new one to 0.
        var oldCrown = LeagueWidgets.Picture(
            content,
            "OldCrown",
            LeagueLook.Crown(0),
            110,
            -LeaderboardPromotionHUDHandler.CrownApart,
            230
        );
        var arrow = Kit.Text("PromotionArrow", TextPreset.Title.Sized(56), "›");
        arrow.Node.SizeDelta = new Vector2(80, 70);
        content.Add(arrow.Node);
        arrow.Node.Position = new Vector3(0, 230, 0);
        var newCrown = LeagueWidgets.Picture(
            content,
            "NewCrown",
            LeagueLook.Crown(0),
            160,
            LeaderboardPromotionHUDHandler.CrownApart,
            230
        );
        // Left empty on purpose of the refill: Init destroys the children of this node at each
        // opening and builds the division's header in it, so anything added here would be lost.
        var header = new Node("grpDivisionParent")
        {
            SizeDelta = new Vector2(LeagueLook.ListWidth, LeagueLook.DivisionHeight),
        };
        content.Add(header);
        header.Position = new Vector3(0, 80, 0);
        var range = new Node("StarRange") { SizeDelta = new Vector2(420, 50) };
        content.Add(range);
        range.Position = new Vector3(0, -10, 0);
        LeagueWidgets.Picture(range, "StarRangeStar", LeagueLook.Star, 40, 0, 0);
        var start = SocialWidgets.Line(range, "StartStars", 26, 160, -110, 0, HorizontalAlign.Right);
        var end = SocialWidgets.Line(range, "EndStars", 26, 160, 110, 0);
        // Init writes these two labels only when a higher division exists. With three divisions,
        // rank 2 fails the test 2 + 1 < 3, and a first opening keeps the texts set here.
        start.Text = "";
        end.Text = "";
        SocialWidgets.Keyed(content, "JoinPrizeTitle", "leaderboard_joinPrize", 22, 500, 0, -70);
        var rewards = RewardSlots.Build("PromotionRewards", 3, 90, 150);
        content.Add(rewards.Node);
        rewards.Node.Position = new Vector3(0, -170, 0);
        var claim = SocialWidgets.Button(
            content,
            "ClaimPromotion",
            ButtonColour.Green,
            "leaderboard_claim",
            1f,
            0,
            -310
        );
        var handler = parts.Root.AddComponent(
            new LeaderboardPromotionHUDHandler
            {
                popup = parts.Popup,
                m_oldCrown = oldCrown,
                m_newCrown = newCrown,
                m_divisionGroupParent = header,
                m_rewards = rewards,
                m_startStars = start,
                m_endStars = end,
                m_headline = headline.Text,
                m_arrow = arrow.Node,
                m_claimButton = claim.Button,
                Wallet = needs.Wallet,
                Leagues = needs.Leagues,
                ConfirmReward = needs.ConfirmReward,
                RefreshHud = needs.RefreshHud,
            }
        );
        // Claim returns at once when the button is not interactable, and it turns the button off
        // itself, so a double press sends one claim.
        claim.OnClick(handler.Claim);
        return handler;
    }

    /// <summary>
    /// Builds the results popup, also without a close control: the handler's Close releases the
    /// back key and runs the waiting callbacks, and it is reached through the claim.
    /// </summary>
    public static LeaderboardResultsHUDHandler BuildResults(Node parent, Needs needs)
    {
        var parts = PopupFrame.Build(
            "LeagueResultsPopup",
            nameof(FlowScreen.LeaderboardsResults),
            "leaderboard_resultsTitle",
            660,
            1160,
            closable: false
        );
        parent.Add(parts);
        var content = parts.Content;
        // Fill clears this node and the list of rows before filling them, so fixed content belongs
        // beside them, as the tier header does. That header is a single item, set up again as the
        // climb enters a new tier.
        var division = new Node("ResultsDivision")
        {
            SizeDelta = new Vector2(LeagueLook.ListWidth, LeagueLook.DivisionHeight),
        };
        content.Add(division);
        Layout.Anchor(division, Edge.Top, 0);
        var start = SocialWidgets.Line(content, "SeasonStart", 20, 260, -140, 0, HorizontalAlign.Center);
        var end = SocialWidgets.Line(content, "SeasonEnd", 20, 260, 140, 0, HorizontalAlign.Center);
        Layout.Anchor(start.Node, Edge.Top, 150, -140);
        Layout.Anchor(end.Node, Edge.Top, 150, 140);
        var tier = LeagueWidgets.TierHeader(content, "ResultsTier");
        Layout.Anchor(tier.Node, Edge.Top, 180);
        // The list is 580 wide, and Fill makes its rows 560 wide (ListWidth - 40), which leaves 20
        // across. It starts at 318, just under a tier header placed at 180 with a TierHeight of
        // 128, which ends at 308.
        var (scroll, list) = SocialWidgets.List("ResultsList", LeagueLook.ListWidth - 20, 560);
        content.Add(scroll);
        Layout.Anchor(scroll, Edge.Top, 318);
        // The mover is a component of the list node, not a child, so it survives when Fill
        // destroys the list's children. It needs the scroll view to keep the climbing row in
        // sight.
        var move = list.AddComponent(new MoveItemOnScroll { m_scrollRect = scroll.GetComponent<ScrollView>()! });
        var claim = SocialWidgets.Button(content, "ClaimResults", ButtonColour.Green, "leaderboard_claim", 1f, 0, 0);
        Layout.Anchor(claim.Node, Edge.Bottom, 10);
        var handler = parts.Root.AddComponent(
            new LeaderboardResultsHUDHandler
            {
                popup = parts.Popup,
                m_itemParent = list,
                m_rankgroupItem = tier,
                m_divisionParent = division,
                m_startDate = start,
                m_endDate = end,
                m_moveItem = move,
                m_claimButton = claim.Button,
                Social = needs.Social,
                Wallet = needs.Wallet,
                Leagues = needs.Leagues,
                ConfirmReward = needs.ConfirmReward,
                RefreshHud = needs.RefreshHud,
            }
        );
        // The button is wired now but cannot be pressed at first: Setup hides it, and
        // FinishAnimation shows it when the climb is over.
        claim.OnClick(handler.ClaimReward);
        return handler;
    }
}
