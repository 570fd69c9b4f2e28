using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Tutorial.Intro;

/// <summary>
/// Steps through the intro story's pages: each "next" turns to the following page, and the call after the last
/// page ends the intro. Calls after the end are ignored.
/// </summary>
public sealed class IntroNavigation : MVCElement
{
    private const float TurnSeconds = 0.35f;

    /// <summary>The story's pages in order; the first shows when the intro starts.</summary>
    public required IReadOnlyList<Node> Pages { get; init; }

    /// <summary>The calls that turn a page: one fewer than the pages, so the next call after the last page ends it.</summary>
    public int m_totalPages => Pages.Count - 2;

    public int m_curPage { get; private set; }

    private Action? m_onEnded;

    /// <summary>Told whether the page now showing is the story's last, for the button to say so.</summary>
    public Action<bool>? OnLastPage { get; init; }

    public bool HasEnded { get; private set; }

    /// <summary>The loading screen goes, and the story starts on its first page.</summary>
    public void StartIntro(Action onEnded)
    {
        MVCApplication.instance?.scenesManager?.RemoveLoading();
        m_curPage = 0;
        m_onEnded = onEnded;
        HasEnded = false;
        for (var i = 0; i < Pages.Count; i++)
            Show(Pages[i], i == 0, 1);
        OnLastPage?.Invoke(Pages.Count == 1);
    }

    public void NextPage()
    {
        if (HasEnded)
            return;
        if (m_curPage > m_totalPages)
            ExitIntro();
        else
            TurnPage();
        m_curPage++;
    }

    private void TurnPage()
    {
        var from = Pages[m_curPage];
        var to = Pages[m_curPage + 1];
        SoundManager.Running.PlaySoundEffect("Play_ButtonPressGeneric");
        OnLastPage?.Invoke(m_curPage + 1 == Pages.Count - 1);
        StartRoutine(Turn(from, to));
    }

    /// <summary>The page fades out while the next fades in.</summary>
    private IEnumerable<Wait> Turn(Node from, Node to)
    {
        Show(to, true, 0);
        for (var t = 0f; t < TurnSeconds; t += Host.Clock.Delta)
        {
            var share = Math.Clamp(t / TurnSeconds, 0, 1);
            Show(from, true, 1 - share);
            Show(to, true, share);
            yield return Wait.Frame;
        }
        Show(from, false, 1);
        Show(to, true, 1);
    }

    private static void Show(Node page, bool shown, float alpha)
    {
        page.SetActive(shown);
        if (page.GetComponent<CanvasGroup>() is { } group)
            group.Alpha = alpha;
    }

    public void ExitIntro()
    {
        HasEnded = true;
        m_onEnded?.Invoke();
        SoundManager.Running.StopAllSounds();
    }
}
