using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Social.Leagues;

/// <summary>
/// The leaderboard, opened from the side menu, with three tabs: the player's league room with its prize tiers and
/// the season's countdown (or the off-season and no-division panels), the player among their friends by stars,
/// and the top of the global standing. Rows and tier headers are pooled and refilled; a tab loads with the tabs
/// locked.
/// </summary>
public sealed partial class FriendsLeaderboard : MVCElement
{
    private const string PressSound = nameof(AudioNames.Play_ButtonPressGeneric);

    private readonly List<FriendLeadeboardItem> m_items = [];
    private readonly List<RankGroupLeaderboardItem> m_groupDivisions = [];
    private DivisionGroupItem? m_divisionGroupItem;
    private Action? _onClosed;

    public required Popup popup { get; init; }
    public required Node m_list { get; init; }
    public required Engine.Ui.ScrollView m_scroll { get; init; }
    public required Node m_loading { get; init; }
    public required Node m_connectedGo { get; init; }
    public required TabWidget m_leagueToggle { get; init; }
    public required TabWidget m_friendToggle { get; init; }
    public required TabWidget m_globalToggle { get; init; }
    public required NoDivisionGroup m_noDivision { get; init; }
    public required OffSeasonItem m_offSeasonItem { get; init; }
    public required Node m_lastRoundItem { get; init; }
    public required Node m_seasonParticipateGroup { get; init; }
    public required Node m_lastLeagueItem { get; init; }
    public required Node m_addFriendsItem { get; init; }
    public required SocialManager Social { get; init; }
    public required InventoryManager Wallet { get; init; }
    public required LeaderboardManager Leagues { get; init; }
    public required ILeaguePopups Popups { get; init; }

    /// <summary>Closes the side menus before the screen shows.</summary>
    public required Action CloseMenus { get; init; }

    public LeaderboardTab showing { get; private set; }

    public IReadOnlyList<FriendLeadeboardItem> Rows => m_items;

    public IReadOnlyList<RankGroupLeaderboardItem> TierHeaders => m_groupDivisions;

    public DivisionGroupItem? DivisionHeader => m_divisionGroupItem;

    /// <summary>
    /// Shows the screen on its league tab. The screen is pushed once: opening it while it is open (as the end of the
    /// off-season does) only reloads the league tab.
    /// </summary>
    public void Open() => Open(null);

    /// <param name="onClosed">Runs once when the screen closes.</param>
    public void Open(Action? onClosed)
    {
        SoundManager.instance?.PlaySoundEffect(PressSound);
        showing = LeaderboardTab.CLOSED;
        if (onClosed is not null)
            _onClosed += onClosed;
        if (!popup.IsOpen)
        {
            CloseMenus();
            popup.Open(AfterClose);
        }
        FillLeaderboardLeague();
    }

    public void Close() => popup.Close();

    private void AfterClose()
    {
        m_divisionGroupItem?.HideCountdown();
        m_offSeasonItem.Stop();
        showing = LeaderboardTab.CLOSED;
        foreach (var row in m_items)
            row.Node.SetActive(false);
        var closed = _onClosed;
        _onClosed = null;
        closed?.Invoke();
    }

    public void InviteFriends() => Social.CopyFriendCode();

    /// <summary>The start of every tab: the toggles follow it and lock, and the lists empty while it loads.</summary>
    private bool InitialSetup(LeaderboardTab tab)
    {
        if (showing == tab)
            return false;
        showing = tab;
        SoundManager.instance?.PlaySoundEffect(PressSound);
        m_divisionGroupItem?.HideCountdown();
        m_offSeasonItem.Stop();
        foreach (var (toggle, own) in Toggles)
        {
            toggle.SetActive(own == tab);
            toggle.Button.Interactable = false;
        }
        foreach (var row in m_items)
            row.Node.SetActive(false);
        foreach (var header in m_groupDivisions)
            header.Node.SetActive(false);
        if (m_divisionGroupItem is { } division)
            division.Node.SetActive(false);
        m_loading.SetActive(true);
        m_connectedGo.SetActive(false);
        m_noDivision.Node.SetActive(false);
        m_offSeasonItem.Node.SetActive(false);
        m_lastRoundItem.SetActive(false);
        m_seasonParticipateGroup.SetActive(false);
        m_addFriendsItem.SetActive(false);
        m_lastLeagueItem.SetActive(false);
        m_scroll.Content.Position = m_scroll.Content.Position with { Y = 0 };
        return true;
    }

    private void DismissLoading()
    {
        m_loading.SetActive(false);
        m_connectedGo.SetActive(true);
        foreach (var (toggle, own) in Toggles)
            toggle.Button.Interactable = own != showing;
    }

    private (TabWidget, LeaderboardTab)[] Toggles =>
        [
            (m_leagueToggle, LeaderboardTab.LEAGUE),
            (m_friendToggle, LeaderboardTab.FRIENDS),
            (m_globalToggle, LeaderboardTab.GLOBAL),
        ];

    /// <summary>Row <paramref name="index"/> of the pool, shown at <paramref name="sibling"/>; made when it is not there yet.</summary>
    private FriendLeadeboardItem RowAt(int index, int sibling)
    {
        while (m_items.Count <= index)
            m_items.Add(LeagueWidgets.Row(m_list, "LeagueRow" + m_items.Count));
        var row = m_items[index];
        row.Node.SetActive(true);
        row.Node.SetSiblingIndex(sibling);
        return row;
    }

    private RankGroupLeaderboardItem TierAt(int index, int sibling)
    {
        while (m_groupDivisions.Count <= index)
            m_groupDivisions.Add(LeagueWidgets.TierHeader(m_list, "TierHeader" + m_groupDivisions.Count));
        var header = m_groupDivisions[index];
        header.Node.SetActive(true);
        header.Node.SetSiblingIndex(sibling);
        return header;
    }

    private bool IsShowing(LeaderboardTab tab) => popup.IsOpen && showing == tab && !IsDestroyed;
}
