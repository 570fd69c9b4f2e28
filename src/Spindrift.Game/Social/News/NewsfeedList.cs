using System.Globalization;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Social.News;

/// <summary>
/// The news popup: the news tab with what was done to the player while away and the friends who joined, and the
/// feed tab with the game's announcements. The start-up opens it with what it preloaded when there is something
/// new; the main screen's button opens it with fresh lists. Rows are pooled by position, at most 20 built a frame.
/// </summary>
public sealed class NewsfeedList : MVCElement
{
    public const string LastCheckedKey = "NewsLastChecked";

    private const int RowsPerFrame = 20;

    /// <summary>Units from the content's top to the first card under the tabs, between cards, and under the list.</summary>
    private const float CardsTop = 96;
    private const float CardGap = 10;
    private const float ListFoot = 10;

    private readonly List<NewsHUDHandler> _newsPool = [];
    private readonly List<FeedHUDHandler> _feedPool = [];
    private readonly List<NewsHUDHandler> _newsList = [];
    private readonly List<FeedHUDHandler> _feedList = [];
    private readonly List<SocialInfo> _invites = [];
    private List<INews> _loadedNews = [];
    private List<FeedNews> _loadedFeed = [];
    private Action? _newsClosed;
    private Action? _whenPreloaded;
    private bool _preloaded;
    private bool _feedListLoading;
    private bool _isFirstLoad = true;

    public required Popup popup { get; init; }

    public required Node m_newsScroll { get; init; }

    public required Node m_newsContent { get; init; }

    public required Node m_feedScroll { get; init; }

    public required Node m_feedContent { get; init; }

    public required Node m_loading { get; init; }

    /// <summary>Said on the news tab when nothing happened while the player was away.</summary>
    public required Node m_noNews { get; init; }

    public required NewsInviteItem m_inviteCard { get; init; }

    public required Node m_spinsCard { get; init; }

    public required TabWidget m_newsToggleButton { get; init; }

    public required TabWidget m_feedToggleButton { get; init; }

    public required Func<Node, NewsHUDHandler> newsRow { get; init; }

    public required Func<Node, FeedHUDHandler> feedRow { get; init; }

    public required SocialManager social { get; init; }

    /// <summary>The players the invite card names until the popup next closes.</summary>
    public IReadOnlyList<SocialInfo> Invites => _invites;

    public bool IsOpen => popup.IsOpen;

    /// <summary>
    /// Loads the news, then the feed, for the start-up's opening. A player's first start sets the mark: what the
    /// feed announced before they ever played is not news to them, and their first look is at the wheel.
    /// </summary>
    public void NewsPreload(Action? preloadCB = null)
    {
        if (!Host.Preferences.HasKey(LastCheckedKey))
            StoreMark();
        NewsDB.GetNews(
            news =>
            {
                _loadedNews = news;
                NewsDB.GetFeed(
                    feed =>
                    {
                        _loadedFeed = feed;
                        _preloaded = true;
                        preloadCB?.Invoke();
                        var waiting = _whenPreloaded;
                        _whenPreloaded = null;
                        waiting?.Invoke();
                    },
                    null
                );
            },
            null
        );
    }

    /// <summary>Runs <paramref name="then"/> once the preload has answered, so the start-up asks with what it brought.</summary>
    public void WhenPreloaded(Action then)
    {
        if (_preloaded)
            then();
        else
            _whenPreloaded += then;
    }

    public void SetupInvites(IEnumerable<SocialInfo> inviteInfos) => _invites.AddRange(inviteInfos);

    /// <summary>Whether the start-up has something to show: news, joined friends, a new feed entry, or the social badge.</summary>
    public bool CanOpen()
    {
        if (CheckLastInteraction(_loadedFeed, setNewTimestamp: false) && _invites.Count == 0 && _loadedNews.Count == 0)
            return social.HasNotification;
        return true;
    }

    /// <summary>The start-up's news step: opens with what was preloaded, or moves on at once.</summary>
    public void TrytoGetNews(Action newsClosed)
    {
        if (!CanOpen())
        {
            newsClosed();
            return;
        }
        _newsClosed = newsClosed;
        OpenWithoutLoad();
        StartRoutine(InstantiateList(_loadedNews));
        StartRoutine(InstantiateFeedList(_loadedFeed));
    }

    /// <summary>The main screen's button: fresh lists, on the news tab.</summary>
    public void Open()
    {
        _newsClosed = null;
        SwitchPanels(true);
        OpenWithoutLoad();
        NewsDB.GetNews(news => StartRoutine(InstantiateList(news)), null);
        NewsDB.GetFeed(
            feed =>
            {
                _feedListLoading = true;
                StartRoutine(InstantiateFeedList(feed));
            },
            null
        );
    }

    public void OpenNews() => SwitchPanels(true);

    public void OpenFeed() => SwitchPanels(false);

    public void Close() => popup.Close();

    /// <summary>True when no feed entry is newer than the mark; a missing mark counts every entry as new.</summary>
    public bool CheckLastInteraction(IReadOnlyList<FeedNews> feedNews, bool setNewTimestamp)
    {
        var preferences = Host.Preferences;
        var result = false;
        if (preferences.HasKey(LastCheckedKey))
        {
            var mark = double.TryParse(
                preferences.GetString(LastCheckedKey),
                NumberStyles.Float,
                CultureInfo.InvariantCulture,
                out var parsed
            )
                ? parsed
                : 0;
            result = feedNews.All(f => mark >= DBUtils.MillisecondsFrom1970(f.Date));
        }
        if (setNewTimestamp)
            StoreMark();
        return result;
    }

    private void StoreMark()
    {
        var now = Host.Clock.UtcNow.ToUnixTimeMilliseconds();
        Host.Preferences.SetString(LastCheckedKey, now.ToString(CultureInfo.InvariantCulture));
        Host.Preferences.Save();
    }

    public void SwitchPanels(bool isNews)
    {
        SoundManager.instance?.PlaySoundEffect(AudioNames.Play_ButtonPressGeneric);
        m_newsScroll.SetActive(isNews);
        ShowFeedList(!isNews);
        m_newsToggleButton.SetActive(isNews);
        m_feedToggleButton.SetActive(!isNews);
        _isFirstLoad = false;
    }

    private void ShowFeedList(bool show)
    {
        if (!show)
            m_feedScroll.SetActive(false);
        else if (_feedListLoading)
            m_loading.SetActive(true);
        else
            m_feedScroll.SetActive(true);
    }

    private void OpenWithoutLoad()
    {
        popup.Open(OnClosed);
        m_inviteCard.Setup(_invites);
        m_spinsCard.SetActive(false);
        StackCards();
        social.GetFriends(
            friends =>
            {
                if (IsDestroyed)
                    return;
                m_spinsCard.SetActive(friends.Exists(f => f.HasEnergy));
                StackCards();
            },
            null,
            cashed: false
        );
        ClearList();
        m_noNews.SetActive(false);
        m_loading.SetActive(true);
    }

    /// <summary>
    /// Stands the shown cards one under the other below the tabs, and lets the news list fill the room under them,
    /// so that the news starts right under what shows instead of under the place of a hidden card.
    /// </summary>
    private void StackCards()
    {
        var top = CardsTop;
        foreach (var card in (Node[])[m_inviteCard.Node, m_spinsCard])
        {
            if (!card.ActiveSelf)
                continue;
            Layout.Anchor(card, Edge.Top, top);
            top += card.SizeDelta.Y + CardGap;
        }
        if (m_newsScroll.Parent is not { } content)
            return;
        m_newsScroll.SizeDelta = m_newsScroll.SizeDelta with { Y = content.Rect.Height - top - ListFoot };
        Layout.Anchor(m_newsScroll, Edge.Bottom, ListFoot);
    }

    private void ClearList()
    {
        foreach (var row in _newsPool)
            row.Node.SetActive(false);
        _newsList.Clear();
        _feedList.Clear();
    }

    /// <summary>The invite card shows its players once; a start-up opening moves the queue on.</summary>
    private void OnClosed()
    {
        _invites.Clear();
        ClearList();
        _newsClosed?.Invoke();
    }

    private IEnumerable<Wait> InstantiateList(List<INews> news)
    {
        news.Sort((a, b) => b.Date.CompareTo(a.Date));
        for (var i = 0; i < news.Count; i++)
        {
            var row = Pooled(_newsPool, i, () => newsRow(m_newsContent));
            _newsList.Add(row);
            row.FillData(news[i]);
            row.Node.SetActive(false);
            if (i % RowsPerFrame == RowsPerFrame - 1)
                yield return Wait.Frame;
        }
        m_loading.SetActive(false);
        m_noNews.SetActive(news.Count == 0);
        foreach (var row in _newsList)
            row.Node.SetActive(true);
    }

    private IEnumerable<Wait> InstantiateFeedList(List<FeedNews> feed)
    {
        feed.Sort((a, b) => b.Date.CompareTo(a.Date));
        for (var i = 0; i < feed.Count; i++)
        {
            var row = Pooled(_feedPool, i, () => feedRow(m_feedContent));
            _feedList.Add(row);
            row.SetupData(feed[i]);
            if (i % RowsPerFrame == RowsPerFrame - 1)
                yield return Wait.Frame;
        }
        _feedListLoading = false;
        var seen = CheckLastInteraction(feed, setNewTimestamp: true);
        SwitchPanels(seen || !_isFirstLoad);
        foreach (var row in _feedList)
            row.Node.SetActive(true);
    }

    private static T Pooled<T>(List<T> pool, int index, Func<T> make)
    {
        if (index < pool.Count)
            return pool[index];
        var row = make();
        pool.Add(row);
        return row;
    }
}
