using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Interface.Unlocks;

/// <summary>
/// The popup that tells the player something new is open to them: a lock breaks and a scroll opens on a page that
/// names and shows it. Producers queue pages one after another and then run the queue, one page per press of the
/// button; or a page is shown at once, outside the queue, which stays as it was.
/// </summary>
public sealed class FeatureUnlockedHUDHandler : Component
{
    public const string Screen = nameof(FlowScreen.FeatureUnlock);

    /// <summary>Seconds the lock takes to break before the scroll opens, and the scroll to open.</summary>
    private const float LockSeconds = 0.6f;
    private const float ScrollSeconds = 0.35f;

    /// <summary>Seconds from the press of the button to the next page or the end.</summary>
    private const float HideSeconds = 0.5f;

    private readonly List<FeatureUnlockedPopupContent> m_contentsToShow = [];
    private Action? m_nothingToShow;
    private int _shows;

    public required Popup Popup { get; init; }

    /// <summary>Where the pages are made.</summary>
    public required Node m_contentParent { get; init; }

    /// <summary>The lock that breaks over the scroll as a page opens.</summary>
    public required Node m_lock { get; init; }

    /// <summary>The board the page lies on, which unrolls once the lock is gone.</summary>
    public required Node m_scroll { get; init; }

    /// <summary>The button that goes on to the next page or closes the popup.</summary>
    public required Node m_continue { get; init; }

    public required Func<GenericImageUnlockedContent> GenericTemplate { get; init; }

    /// <summary>True while the popup runs the queue, false while it shows one page at once.</summary>
    public bool m_showQueue { get; private set; }

    public IReadOnlyList<FeatureUnlockedPopupContent> Queue => m_contentsToShow;

    /// <summary>The page on screen, or null between pages and while closed.</summary>
    public FeatureUnlockedPopupContent? Shown { get; private set; }

    public bool IsOpen => Popup.IsOpen;

    /// <summary>Makes a page from its template under the popup, hidden; the caller fills it.</summary>
    public T Create<T>(Func<T> template)
        where T : FeatureUnlockedPopupContent
    {
        var page = template();
        m_contentParent.Add(page.Node);
        page.Node.Stretch();
        page.Node.SetActive(false);
        return page;
    }

    /// <summary>Adds a filled page to the queue.</summary>
    public void Enqueue(FeatureUnlockedPopupContent content) => m_contentsToShow.Add(content);

    public void SetupGenericImageUnlocked(UnlockedFeature feature) => Enqueue(Generic(feature));

    public void ShowGenericImageUnlocked(UnlockedFeature feature, Action? onClose) =>
        ShowInsta(Generic(feature), onClose);

    private GenericImageUnlockedContent Generic(UnlockedFeature feature)
    {
        var page = Create(GenericTemplate);
        page.Setup(feature);
        return page;
    }

    /// <summary>Shows the queued pages in order; <paramref name="finish"/> runs once after the last, at once when none.</summary>
    public void ShowQueuePopup(Action? finish)
    {
        m_showQueue = true;
        m_nothingToShow = finish;
        if (m_contentsToShow.Count == 0)
            FinishUnlock();
        else
            Show(m_contentsToShow[0]);
    }

    /// <summary>Shows one page outside the queue; it is destroyed once closed, after <paramref name="onClose"/>.</summary>
    public void ShowInsta(FeatureUnlockedPopupContent content, Action? onClose)
    {
        m_showQueue = false;
        m_nothingToShow = () =>
        {
            onClose?.Invoke();
            Discard(content);
        };
        Show(content);
    }

    private void Show(FeatureUnlockedPopupContent content)
    {
        var show = ++_shows;
        // Each page opens as the popup does: the first opens the popup, the next ones only sound its opening.
        if (!Popup.IsOpen)
            Popup.Open(OnPopupClosed);
        else
            SoundManager.instance?.PlaySoundEffect(Popup.OpenSound);
        SoundManager.instance?.PlaySoundEffect("Play_LockBreak");
        Shown = content;
        m_continue.SetActive(false);
        m_scroll.KillTweens();
        m_scroll.Scale = new Vector3(1, 0.05f, 1);
        m_lock.KillTweens();
        m_lock.SetActive(true);
        m_lock.Scale = Vector3.One;
        m_lock.Shake(LockSeconds * 0.6f, new Vector2(10, 4));
        m_lock
            .ScaleTo(new Vector3(1.6f), LockSeconds)
            .SetEase(Ease.InBack)
            .OnComplete(() =>
            {
                m_lock.SetActive(false);
                if (show == _shows)
                    OpenScroll(content);
            });
    }

    private void OpenScroll(FeatureUnlockedPopupContent content)
    {
        content.Node.SetActive(true);
        m_scroll.ScaleTo(Vector3.One, ScrollSeconds).SetEase(Ease.OutBack).OnComplete(() => m_continue.SetActive(true));
    }

    /// <summary>The popup's button: the page goes, and after a moment the next comes or the popup finishes.</summary>
    public void Close()
    {
        if (Shown is not { } page)
            return;
        Shown = null;
        m_continue.SetActive(false);
        SoundManager.instance?.PlaySoundEffect(Popup.CloseSound);
        m_scroll.ScaleTo(new Vector3(1, 0.05f, 1), HideSeconds * 0.6f).SetEase(Ease.InQuad);
        Invoke(
            () =>
            {
                if (!m_showQueue)
                {
                    FinishUnlock();
                    return;
                }
                m_contentsToShow.Remove(page);
                page.Node.Destroy();
                ShowQueuePopup(m_nothingToShow);
            },
            HideSeconds
        );
    }

    /// <summary>The popup leaves its screen and gives the touches back; then the finish action runs.</summary>
    private void FinishUnlock()
    {
        if (Popup.IsOpen)
        {
            Popup.Close();
            return;
        }
        PopupServices.Of(Host).EnableAllTouches();
        RunFinish();
    }

    /// <summary>
    /// However the popup closes, by its button or by the back key, the pages of the run end with it and the
    /// finish action runs once.
    /// </summary>
    private void OnPopupClosed()
    {
        _shows++;
        Shown = null;
        if (m_showQueue)
        {
            foreach (var page in m_contentsToShow)
                page.Node.Destroy();
            m_contentsToShow.Clear();
        }
        RunFinish();
    }

    private void RunFinish()
    {
        var finish = m_nothingToShow;
        m_nothingToShow = null;
        finish?.Invoke();
    }

    private void Discard(FeatureUnlockedPopupContent content)
    {
        if (!content.Node.IsDestroyed)
            content.Node.Destroy();
    }
}
