/*
 * Runs the social list: it switches tabs, builds the rows, and carries the gift traffic between
 * rows, backend and popup. OpenFriends and SearchFriend fetch friends through SocialManager and
 * build rows in the callback, while invites come straight from the user model. Single rows and
 * CollectSendAll share CollectEnergy and SendEnergy; a collection's reply lands in Collected,
 * which updates wallet, counters and rows. The row lists mirror what stands under the content
 * nodes, so they are cleared before each refill. Refresh reopens whichever tab _onRewards names.
 */
using System.Globalization;
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Data.Config;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Effects;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Services;

namespace Spindrift.Game.Social.Friends;

/// <summary>
/// The two tabs of the social popup's list. The friends tab holds the invites to answer above the friends, most
/// recently seen first, with their gifts and the day's allowance; the rewards tab holds the referred players with
/// their claims, the referral count and the milestones. Rows are built afresh at each filling.
/// </summary>
public sealed partial class FriendListHUDHandler : MVCElement
{
    private const double MillisecondsPerDay = 86_400_000;
    private const string SearchHint = "social_search";

    private readonly List<FriendGiftHUDHandler> _friendsHUDList = [];
    private readonly List<FriendRequestHUDHandler> _requestsHUDList = [];
    private readonly List<FriendsRewardHUDHandler> _rewardsHUDList = [];
    /// <summary>
    /// Ticks the countdown to the next allowance; it is null until Awake has run.
    /// </summary>
    private TimerRoutine? _timer;
    /// <summary>
    /// Set by OpenFriends and OpenRewards; Refresh uses it to choose the tab, and SearchFriend to
    /// ignore typing while the rewards show.
    /// </summary>
    private bool _onRewards;
    /// <summary>
    /// A one-time wish set by AskFresh and used up by the next OpenFriends through TakeFresh.
    /// </summary>
    private bool _fresh;

    public required SocialManager social { get; init; }

    /// <summary>When a friend was last seen, as the friend rows say it.</summary>
    public static string GetLocalizedLastSeen(DateTime date, DateTime now) => LastSeen.Friend(date, now);

    public required UserModel user { get; init; }

    public required SocialPopup popup { get; init; }

    public required FriendRemoveHUDHandler confirmation { get; init; }

    public required Node m_friendsContent { get; init; }

    public required Node m_friendsScroll { get; init; }

    public required Node m_rewardsContent { get; init; }

    public required Node m_rewardsScroll { get; init; }

    public required Node m_friendsItems { get; init; }

    public required Node m_noFriendsItems { get; init; }

    public required Node m_requestsItems { get; init; }

    public required Node m_rewardsItems { get; init; }

    /// <summary>What the friends tab shows above its list: the search field and the day's gift line.</summary>
    public required Node m_noRewardsItems { get; init; }

    public required Node m_clearRewardsItems { get; init; }

    public required Node m_loading { get; init; }

    public required TextInput m_inputField { get; init; }

    public required Label m_dailySpinsText { get; init; }

    public required Slider m_rewardSlider { get; init; }

    public required Label m_sliderText { get; init; }

    public required IReadOnlyList<RewardItemView> m_rewardList { get; init; }

    /// <summary>
    /// Builds an unfilled row under the given node; the caller files it in the row list and calls
    /// FillSocialData, as with the two factories below.
    /// </summary>
    public required Func<Node, FriendGiftHUDHandler> friendRow { get; init; }

    public required Func<Node, FriendRequestHUDHandler> requestRow { get; init; }

    public required Func<Node, FriendsRewardHUDHandler> rewardRow { get; init; }

    /// <summary>Where a collected gift's spins fly from, and what the wheel's counter is told.</summary>
    public required Node m_spinAnchor { get; init; }

    /// <summary>
    /// Receives the new total of spins, not the number gained.
    /// </summary>
    public required Action<int> spinsChanged { get; init; }

    public IReadOnlyList<FriendGiftHUDHandler> FriendRows => _friendsHUDList;

    public IReadOnlyList<FriendRequestHUDHandler> RequestRows => _requestsHUDList;

    public IReadOnlyList<FriendsRewardHUDHandler> RewardRows => _rewardsHUDList;

    /// <summary>
    /// Null while there is no application instance or configuration; the rewards tab then leaves
    /// its milestones untouched.
    /// </summary>
    private JSONManager? Config => MVCApplication.instance?.serverJsonManager;

    protected override void Awake()
    {
        _timer = Node.AddComponent(new TimerRoutine());
        m_inputField.Changed += SearchFriend;
    }

    /// <summary>The next filling asks the server for the friends: an opening shows gifts sent since the last look.</summary>
    public void AskFresh() => _fresh = true;

    /// <summary>Refills the tab that shows, without opening anything again.</summary>
    public void Refresh()
    {
        // Refresh also serves as a callback for server answers, which may arrive after the popup
        // has closed or the node is gone.
        if (IsDestroyed || !popup.IsOpen)
            return;
        if (_onRewards)
            OpenRewards();
        else
            OpenFriends();
    }

    public void OpenFriends()
    {
        _onRewards = false;
        m_inputField.Placeholder = Localization.GetText(SearchHint);
        ClearFriendsList();
        // This also hides the invites' heading, which the loop below shows again with the first
        // invite.
        ClearRequestsList();
        m_loading.SetActive(true);
        ActivateRewards(false);
        m_friendsScroll.SetActive(true);
        m_rewardsScroll.SetActive(false);
        m_friendsContent.SetActive(false);
        foreach (var invite in user.InviteInfo.FriendInvites.Values)
        {
            var row = requestRow(m_friendsContent);
            // Each later invite lands above the earlier ones, under the invites' heading.
            row.Node.SetSiblingIndex(1);
            ActivateRequests(true);
            _requestsHUDList.Add(row);
            row.FillSocialData(invite);
        }
        social.GetFriends(
            friends =>
            {
                // The answer may come after the list was destroyed, and its nodes must not be
                // touched then.
                if (IsDestroyed)
                    return;
                m_loading.SetActive(false);
                SetSpinsProgress();
                m_friendsContent.SetActive(true);
                // Invites count too: with no friends but one invite, the notice for an empty list
                // stays hidden.
                var any = friends.Count > 0 || _requestsHUDList.Count > 0;
                ActivateFriends(any);
                if (any)
                    foreach (var friend in friends.OrderByDescending(f => f.LastLogin))
                        BuildFriendRow(friend);
                social.CheckNotification();
            },
            _ => m_loading.SetActive(false),
            cashed: TakeFresh()
        );
    }

    /// <summary>
    /// Reads the wish and resets it in one step, so that one AskFresh affects a single fetch.
    /// </summary>
    private bool TakeFresh()
    {
        var fresh = _fresh;
        _fresh = false;
        return fresh;
    }

    /// <summary>
    /// Rebuilds the friend rows at each change of the search text and leaves the invites standing.
    /// Case is ignored, so "an" finds both "Dan" and "ANNA"; an empty text matches everyone and
    /// brings the full list back. A missing name is treated as empty.
    /// </summary>
    public void SearchFriend(string searchString)
    {
        if (_onRewards)
            return;
        ClearFriendsList();
        m_loading.SetActive(true);
        social.GetFriends(
            friends =>
            {
                if (IsDestroyed)
                    return;
                m_loading.SetActive(false);
                SetSpinsProgress();
                m_friendsContent.SetActive(true);
                foreach (
                    var friend in friends
                        .Where(f =>
                            (f.SocialInfo.DisplayName ?? "").Contains(searchString, StringComparison.OrdinalIgnoreCase)
                        )
                        .OrderByDescending(f => f.LastLogin)
                )
                    BuildFriendRow(friend);
                social.CheckNotification();
            },
            _ => m_loading.SetActive(false),
            cashed: false
        );
    }

    public void ClearSearch() => m_inputField.Text = "";

    /// <summary>
    /// Adds one row at the end of the content, or for a waiting gift right after the invites. With
    /// two invites that is index 3, since the heading holds 0 and the invites 1 and 2. The invite
    /// rows must therefore be in place before the friends are built.
    /// </summary>
    private void BuildFriendRow(Friend friend)
    {
        var row = friendRow(m_friendsContent);
        // Friends whose gift waits stand first, right under the invites.
        if (friend.HasEnergy)
            row.Node.SetSiblingIndex(1 + _requestsHUDList.Count);
        // One row with something to offer is enough to enable the popup's button; rows without an
        // offer do not disable it.
        if (row.FillSocialData(friend))
            popup.EnableButton();
        // The list keeps the order of building, which differs from the order on screen once a row
        // has been moved up.
        _friendsHUDList.Add(row);
    }

    /// <summary>Collects every waiting gift the allowance still covers and sends a gift to everyone who may get one.</summary>
    public void CollectSendAll()
    {
        social.CheckNotification();
        SoundManager.instance?.PlaySoundEffect(AudioNames.Play_ButtonPressGeneric);
        // Both selections are fixed by ToList before the steps below change the flags they are
        // drawn from.
        var collect = _friendsHUDList.Where(r => r.hasEnergy).Select(r => r.id).ToList();
        var sending = _friendsHUDList.Where(r => r.canSendEnergy).ToList();
        if (collect.Count > 0)
        {
            // With a limit of 50, 47 collected and 5 gifts waiting, room is 3 and the first two
            // ids are dropped. Were room allowed below zero, RemoveRange would be asked for more
            // ids than there are and throw.
            var room = Math.Max(0, social.SpinsLimit - CollectedToday());
            if (collect.Count > room)
                collect.RemoveRange(0, collect.Count - room);
            if (collect.Count > 0)
            {
                ShowSpinEffect(collect.Count, m_spinAnchor);
                CollectEnergy(collect);
            }
        }
        if (sending.Count > 0)
        {
            // One call covers all the chosen friends, where each row's own SendEnergy would make a
            // call of its own.
            SendEnergy([.. sending.Select(r => r.id)], [.. sending.Select(r => r.facebookId)]);
            foreach (var row in _friendsHUDList)
            {
                row.canSendEnergy = false;
                row.ButtonState();
                row.UpdateCurrentFriend(updateSentTime: true);
            }
        }
    }

    /// <summary>
    /// Marks the gifts as claimed and asks the backend for them; Collected takes the answer. The
    /// day is stored along with the marks because ButtonState clears a mark whose stored day is not
    /// today.
    /// </summary>
    public void CollectEnergy(IReadOnlyList<string> ids)
    {
        var preferences = Host.Preferences;
        foreach (var id in ids)
            preferences.SetInt(FriendGiftHUDHandler.PrefixPPClaim + id, 1);
        preferences.SetInt(FriendGiftHUDHandler.LastTimeClaimed, Host.Clock.UtcNow.UtcDateTime.Day);
        preferences.Save();
        Data.Backend.UserSocial.CollectEnergy(
            ids,
            this.addAction<UserResources, PlayerStatus>((wallet, status) => Collected(ids, wallet, status))
        );
    }

    /// <summary>
    /// Applies the server's answer to a collection. The wallet and the two status fields come
    /// first, since SetSpinsProgress works from the status; only then do the collected rows drop
    /// their gifts.
    /// </summary>
    private void Collected(IReadOnlyList<string> ids, UserResources wallet, PlayerStatus status)
    {
        AnalyticsPlugin.LogPlain("spin_collected");
        InventoryManager.instance?.UpdateAllLocalResources(wallet, updateUI: true);
        spinsChanged((int)Math.Truncate(wallet[UserResourcesKey.Spins]));
        user.PlayerStatus.TotalSpinsCollected = status.TotalSpinsCollected;
        user.PlayerStatus.SpinsCollectedTime = status.SpinsCollectedTime;
        SetSpinsProgress();
        foreach (var row in _friendsHUDList.Where(r => ids.Contains(r.id)))
            row.EnergyCollected();
        if (social.CanCollectSpins())
            return;
        // The allowance is now spent. EnergyCollected redrew just the collected rows, so those
        // still holding a gift have their buttons switched off here.
        foreach (var row in _friendsHUDList.Where(r => r.hasEnergy))
            row.spinButton.Interactable = false;
        popup.DisableButton();
    }

    public void SendEnergy(IReadOnlyList<string> ids, IReadOnlyList<string> facebookIds)
    {
        // Friends without a network id carry an empty string here. They are left out of the
        // network request, which is skipped if nobody remains, but the backend still gets their
        // ids.
        var networkIds = facebookIds.Where(f => f.Length > 0).ToList();
        if (networkIds.Count > 0)
            Data.Logins.FacebookPlugin.Instance.SendRequest(networkIds, "energy", () => { }, null);
        Data.Backend.UserSocial.SendEnergy(ids, this.addAction(() => AnalyticsPlugin.LogPlain("spin_sent")));
    }

    public void ShowSpinEffect(int amount, Node from)
    {
        // Expresses the origin of the source node in the anchor's own space, so that the icons
        // start at the tapped row; for the anchor itself this gives zero.
        var at = m_spinAnchor.InverseTransformPoint(from.TransformPoint(Vector3.Zero));
        ResourceEffect
            .Create(m_spinAnchor)
            .ShowEarnResourceIcon(UserResourcesKey.Spins, amount, at, 0.6f, formattedString: false);
    }

    /// <summary>The gifts collected today: the count stands until a whole day after the collection's stamp.</summary>
    private int CollectedToday()
    {
        var status = user.PlayerStatus;
        // With no application instance the time is 0, so for a past stamp the difference is
        // negative and the stored count stands.
        var now = MVCApplication.instance?.ServerTimeMilliseconds ?? 0;
        return now - status.SpinsCollectedTime < MillisecondsPerDay ? status.TotalSpinsCollected : 0;
    }

    /// <summary>The day's gift line: collected of the allowance, or the time until it renews at midnight.</summary>
    public void SetSpinsProgress()
    {
        // This method runs at each filling and after each collection, so an earlier countdown has
        // to stop before the line is set anew.
        _timer?.StopTimer();
        var limit = social.SpinsLimit;
        var collected = CollectedToday();
        var stamp = DBUtils.DateTimeFromMilliseconds(user.PlayerStatus.SpinsCollectedTime);
        // Midnight UTC after the last collection: a stamp at 18:30 gives a reset five and a half
        // hours later.
        var reset = stamp.Date.AddDays(1);
        var remaining = reset - Host.Clock.UtcNow.UtcDateTime;
        // A reset already past leaves nothing to count down to, so the plain count is shown even
        // at the limit.
        if (collected >= limit && remaining > TimeSpan.Zero)
        {
            _timer?.StartTimer(
                1,
                elapsed =>
                {
                    // The time left shrinks by the seconds that have passed, cut to whole
                    // milliseconds; the clock is not read again.
                    remaining -= TimeSpan.FromMilliseconds(Math.Truncate(elapsed * 1000));
                    if (remaining <= TimeSpan.Zero)
                    {
                        // Stopped before the refill, which runs SetSpinsProgress again when the
                        // friends tab shows and may start a new countdown.
                        _timer.StopTimer();
                        Refresh();
                        return;
                    }
                    // The label keeps the function it is given, so each tick hands it a copy of
                    // its own instead of the variable that goes on shrinking. A rest of 5 h 4 min
                    // 9 s reads "5:04:09".
                    var left = remaining;
                    m_dailySpinsText.ShowLocalized(() =>
                        Localization.GetText("daily_spins_nextDay")
                        + string.Format(
                            CultureInfo.InvariantCulture,
                            " {0:D1}:{1:D2}:{2:D2}",
                            (int)left.TotalHours,
                            left.Minutes,
                            left.Seconds
                        )
                    );
                }
            );
            return;
        }
        // The count shown is capped at the limit: 12 collected of 10 reads 10/10.
        m_dailySpinsText.ShowLocalized(() =>
            string.Format(
                CultureInfo.InvariantCulture,
                "{0} : {1}/{2}",
                Localization.GetText("social_dailyCollected"),
                Math.Min(collected, limit),
                limit
            )
        );
    }

    public void ClearFriendsList()
    {
        foreach (var row in _friendsHUDList)
            row.Node.DestroyNow();
        _friendsHUDList.Clear();
    }

    public void ClearRequestsList()
    {
        foreach (var row in _requestsHUDList)
            row.Node.DestroyNow();
        _requestsHUDList.Clear();
        ActivateRequests(false);
    }

    public void ActivateFriends(bool hasFriends)
    {
        m_friendsItems.SetActive(hasFriends);
        m_noFriendsItems.SetActive(!hasFriends);
    }

    /// <summary>
    /// Changes the notice alone, so the rewards tab can hide it without bringing up the friends'
    /// items as ActivateFriends would.
    /// </summary>
    public void ActivateNoFriends(bool hasNoFriends) => m_noFriendsItems.SetActive(hasNoFriends);

    public void ActivateRequests(bool hasRequests) => m_requestsItems.SetActive(hasRequests);
}
