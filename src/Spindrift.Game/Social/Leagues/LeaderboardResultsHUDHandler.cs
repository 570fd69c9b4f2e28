using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Social.Leagues;

/// <summary>
/// The season's results: the other players in final order with the player's own row first at the bottom, then,
/// after a pause, the row climbing to its place while the prize header follows the tiers it passes into. The
/// claim shows when the climb is over; the server pays the prize of the player's final place once, and a room
/// already claimed closes the popup with nothing paid.
/// </summary>
public sealed class LeaderboardResultsHUDHandler : MVCElement
{
    public const float ShowDelay = 0.1f;
    public const float LastPlaceWait = 4;
    public const float ClimbWait = 5;
    public const string MoveUpSound = "Leaderboard_resultsMoveUp";
    public const string PrizeSound = "Leaderboard_resultsPrize";

    /// <summary>The tier the climb starts from as far as the prize sounds go: none has been announced below rank 20.</summary>
    private const int FirstAnnouncedTier = 20;

    private readonly List<FriendLeadeboardItem> m_items = [];
    private readonly List<Action> m_onClose = [];
    private LeaderboardRoom m_leaderboardRoom = new();
    private FriendLeadeboardItem? m_ownRow;
    private int m_finalPlace;
    private int m_lastAnnounced;

    /// <summary>
    /// The back key while the results show: held, for only the claim closes them; a popup closed by the back key
    /// left the start-up waiting for its close callback, with the wheel's panel still away.
    /// </summary>
    private HeldBackKey? _backKey;

    public required Popup popup { get; init; }
    public required Node m_itemParent { get; init; }
    public required RankGroupLeaderboardItem m_rankgroupItem { get; init; }
    public required Node m_divisionParent { get; init; }
    public required Label m_startDate { get; init; }
    public required Label m_endDate { get; init; }
    public required MoveItemOnScroll m_moveItem { get; init; }
    public required Engine.Ui.Button m_claimButton { get; init; }
    public required SocialManager Social { get; init; }
    public required InventoryManager Wallet { get; init; }
    public required LeaderboardManager Leagues { get; init; }
    public required Action<string, Action> ConfirmReward { get; init; }
    public required Action RefreshHud { get; init; }

    /// <summary>The key of the prize tier shown: the rank at which it starts.</summary>
    public int m_rewardRank { get; private set; }

    public bool Finished { get; private set; }

    /// <summary>The player's place from 0 in the final order.</summary>
    public int FinalPlace => m_finalPlace;

    public LeaderboardRoom Room => m_leaderboardRoom;

    public IReadOnlyList<FriendLeadeboardItem> OtherRows => m_items;

    public FriendLeadeboardItem? OwnRow => m_ownRow;

    public void Setup(LeaderboardRoom room, Action onClose)
    {
        m_onClose.Add(onClose);
        if (popup.IsOpen)
            return;
        m_leaderboardRoom = room;
        Finished = false;
        m_claimButton.Node.SetActive(false);
        m_claimButton.Interactable = true;
        StopAllRoutines();
        popup.Open(null);
        BackKey.Hold();
        Social.GetUsersInfo([.. room.Players.Keys], ["SocialInfo"], Fill);
    }

    private void Fill(Dictionary<string, Dictionary<string, System.Text.Json.Nodes.JsonObject>> infos)
    {
        if (IsDestroyed || !popup.IsOpen)
            return;
        var room = m_leaderboardRoom;
        m_rewardRank = LeagueStanding.TierOf(room, room.PlayerCount) ?? room.Rewards.Keys.FirstOrDefault();
        ShowTier(m_rewardRank);
        foreach (var child in m_divisionParent.Children.ToList())
            child.Destroy();
        LeagueWidgets.DivisionHeader(m_divisionParent, room.Division).HideCountdown();
        m_startDate.Text = ShortDate(room.StartDate);
        m_endDate.Text = ShortDate(room.EndSeasonDate);
        foreach (var child in m_itemParent.Children.ToList())
            child.DestroyNow();
        m_items.Clear();
        var me = GamesparksPlugin.Instance.UserID;
        var index = 0;
        LeaderboardEntry? own = null;
        foreach (var (id, entry) in LeagueStanding.Ordered(room))
        {
            if (id == me)
            {
                own = entry;
                m_finalPlace = index;
                continue;
            }
            index++;
            var row = LeagueWidgets.Row(m_itemParent, "ResultRow" + index, LeagueLook.ListWidth - 40);
            row.FillData(index, entry.Value, LeagueStanding.SocialOf(infos, id), entry.GlobalRank, id);
            m_items.Add(row);
        }
        m_ownRow = LeagueWidgets.Row(m_itemParent, "OwnResultRow", LeagueLook.ListWidth - 40);
        m_ownRow.FillData(index + 1, own?.Value ?? 0, LeagueStanding.SocialOf(infos, me), own?.GlobalRank ?? 0, me);
        m_ownRow.SetBgColor(LeagueLook.OwnRow);
        if (own is null)
            m_finalPlace = index;
        StartRoutine(Present(index));
    }

    private IEnumerable<Wait> Present(int bottom)
    {
        yield return Wait.Seconds(ShowDelay);
        m_moveItem.ForceViewPortTo(bottom);
        if (m_finalPlace == bottom)
        {
            yield return Wait.Seconds(LastPlaceWait);
            FinishAnimation();
            yield break;
        }
        m_lastAnnounced = FirstAnnouncedTier;
        yield return Wait.Seconds(ClimbWait);
        m_moveItem.StartSequence(bottom, m_finalPlace, Climbed);
    }

    /// <summary>One step of the climb: the row passed one more player, and the header follows the tier it entered.</summary>
    private void Climbed(int p)
    {
        var sound = SoundManager.instance;
        foreach (var key in m_leaderboardRoom.Rewards.Keys.Reverse())
        {
            sound?.PlaySoundEffect(MoveUpSound);
            if (key <= p + 1)
            {
                m_rewardRank = key;
                break;
            }
        }
        if (m_rewardRank != m_lastAnnounced)
        {
            sound?.PlaySoundEffect(
                PrizeSound + m_rewardRank.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
            ShowTier(m_rewardRank);
            m_lastAnnounced = m_rewardRank;
        }
        m_ownRow?.UpdateRank(p + 1);
        if (p < m_items.Count)
            m_items[p].UpdateRank(p + 2);
        if (p == m_finalPlace)
            FinishAnimation();
    }

    private void ShowTier(int rank)
    {
        if (m_leaderboardRoom.Rewards.TryGetValue(rank, out var pack))
            m_rankgroupItem.Setup(m_leaderboardRoom.LeaderboardName, m_leaderboardRoom.Division, pack, rank);
    }

    /// <summary>The end of the presentation: the claim shows, and the view stops following the row a little later.</summary>
    public void FinishAnimation()
    {
        if (Finished)
            return;
        Finished = true;
        m_claimButton.Node.SetActive(true);
        Invoke(m_moveItem.StopChecktingViewPort, 3);
    }

    public void ClaimReward()
    {
        if (!m_claimButton.Interactable)
            return;
        m_claimButton.Interactable = false;
        Leagues.RewardLeaderboardResult(
            m_leaderboardRoom.LeaderboardName,
            result =>
            {
                if (result.ServerTime > 0)
                    app.SetServerTime(result.ServerTime);
                if (result.Wallet is { } wallet)
                    Wallet.UpdateAllLocalResources(wallet);
                if (result.Room.Id.Length > 0 && result.Reward is { } reward)
                    ConfirmReward(
                        reward,
                        () =>
                        {
                            RefreshHud();
                            Close();
                        }
                    );
                else
                    Close();
            }
        );
    }

    public void Close()
    {
        BackKey.Release();
        StopAllRoutines();
        m_moveItem.StopChecktingViewPort();
        popup.Close();
        var callbacks = m_onClose.ToList();
        m_onClose.Clear();
        foreach (var callback in callbacks)
            callback();
    }

    private HeldBackKey BackKey => _backKey ??= new HeldBackKey(Host);

    private static string ShortDate(double milliseconds) =>
        DateTimeOffset
            .FromUnixTimeMilliseconds((long)milliseconds)
            .UtcDateTime.ToString("d", Interface.Texts.Localization.WritingCulture);
}
