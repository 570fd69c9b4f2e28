using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Islands;
using Spindrift.Game.Islands.Looks;

namespace Spindrift.Game.Idle.Screens;

/// <summary>
/// The carousel of the idle screen: a page per island, the finished ones shown built, the later ones greyed and
/// locked, the player's current island as a live copy of it, and a coming-soon page at the end. The page in view
/// is enlarged and the page left behind shrinks back; a page change takes 0.7 s, during which no other starts.
/// </summary>
public sealed class IdleScrollManager : MVCElement
{
    public const float scaleUpValue = 1;
    public const float scaleDownValue = 0.75f;

    /// <summary>Seconds a page change holds the carousel: a second step meanwhile is refused.</summary>
    public const float MoveSeconds = 0.7f;

    private const float ResizeSeconds = 0.5f;
    private const float RevealDelay = 1;
    private const float BuildPause = 0.2f;
    private const string RevealSound = "Play_RevealNextIsland";

    /// <summary>The page in view sits this much lower than the others.</summary>
    private const float InViewDrop = -15;

    private readonly List<IdleIsland> _pages = [];

    public required PagedScroll horizontalScroll { get; init; }

    public required IslandsModel Islands { get; init; }

    /// <summary>Builds the page of an island, or the coming-soon page for the island number past the last.</summary>
    public required Func<int, int, IdleIsland> MakePage { get; init; }

    public int currentUnlockedIslandNumber { get; private set; }

    public bool isPopulated { get; private set; }

    public bool scrollMoving { get; private set; }

    /// <summary>Every page in order, the coming-soon page last.</summary>
    public IReadOnlyList<IdleIsland> idleIslands => _pages;

    /// <summary>The picture pages and the coming-soon page: every page but the live one.</summary>
    public int ScrollItemCount => Math.Max(0, _pages.Count - 1);

    /// <summary>Raised as a step starts, before the page in view has grown.</summary>
    public event Action? Moving;

    public void StartScroll(bool resetStartingScreen, Action startCB)
    {
        currentUnlockedIslandNumber = Islands.CurrentIslandNumber;
        scrollMoving = false;
        if (isPopulated)
        {
            Initiate(resetStartingScreen, startCB);
            return;
        }
        Populate();
        Invoke(() => Initiate(resetStartingScreen, startCB), BuildPause);
    }

    private void Populate()
    {
        var total = Islands.TotalIslands;
        for (var i = 0; i <= total; i++)
        {
            var page = MakePage(i, currentUnlockedIslandNumber);
            horizontalScroll.Content.Add(page.Node);
            page.Look.Scale = new Vector3(scaleDownValue);
            _pages.Add(page);
        }
        horizontalScroll.StartingPage = currentUnlockedIslandNumber;
        horizontalScroll.UpdateLayout();
        isPopulated = true;
    }

    /// <summary>
    /// With a reset the carousel turns to the player's island, copies it afresh and grows it, then calls back;
    /// without, it only grows the page in view, at once, and does not call back.
    /// </summary>
    private void Initiate(bool resetStartingScreen, Action startCB)
    {
        if (!resetStartingScreen)
        {
            Enlarge(GetCurrentIdleIsland(), instant: true);
            DrawBesideAhead();
            return;
        }
        GoToIsland(currentUnlockedIslandNumber);
        horizontalScroll.StartingPage = currentUnlockedIslandNumber;
        if (GetCurrentIdleIsland() is { Island: { } live } page && page.isCurrentIsland)
            IslandUtils.LoadCopy(live, Islands.PlayerIsland, () => FitLive(page));
        Enlarge(GetCurrentIdleIsland(), instant: false);
        DrawBesideAhead();
        startCB();
    }

    private static void FitLive(IdleIsland page)
    {
        if (page.Island is { } island)
        {
            island.DisableActionButtons();
            IslandFit.Fit(island, IdlePages.IslandBox);
        }
    }

    public bool MoveNext() => Move(+1);

    public bool MovePrevious() => Move(-1);

    private bool Move(int step)
    {
        var from = GetCurrentSliderPage();
        var refused = step > 0 ? from >= ScrollItemCount : from <= 0;
        if (scrollMoving || refused || !isPopulated)
            return false;
        Moving?.Invoke();
        scrollMoving = true;
        if (step > 0)
            horizontalScroll.NextPage();
        else
            horizontalScroll.PreviousPage();
        Shrink(_pages[from]);
        Enlarge(GetCurrentIdleIsland(), instant: false);
        DrawBesideAhead();
        Invoke(() => scrollMoving = false, MoveSeconds);
        return true;
    }

    /// <summary>The pages either side of the one in view, the next a step may bring, are drawn ahead at their size in view.</summary>
    private void DrawBesideAhead()
    {
        var current = GetCurrentSliderPage();
        for (var page = current - 1; page <= current + 1; page += 2)
            if (page >= 0 && page < _pages.Count)
                IdlePages.RasterAhead(_pages[page], scaleUpValue);
    }

    /// <summary>One page on, then the island reached loses its locked look.</summary>
    public void ActivateNextIsland()
    {
        MoveNext();
        Invoke(
            () =>
            {
                var page = GetCurrentIdleIsland();
                page.isLocked = false;
                IdlePages.Unlock(page);
                SoundManager.Running.PlaySoundEffect(RevealSound);
            },
            RevealDelay
        );
    }

    /// <summary>Every page goes; the next start builds them for the island the player is on by then.</summary>
    public void DestroyScroll()
    {
        foreach (var page in _pages)
            page.Node.Destroy();
        _pages.Clear();
        isPopulated = false;
    }

    public int GetCurrentSliderPage() => horizontalScroll.CurrentPage;

    public IdleIsland GetCurrentIdleIsland() => _pages[Math.Clamp(GetCurrentSliderPage(), 0, _pages.Count - 1)];

    public void GoToIsland(int island) => horizontalScroll.GoToPage(island);

    /// <summary>A carousel put away leaves its page in view small.</summary>
    protected override void OnDisable()
    {
        if (isPopulated)
            GetCurrentIdleIsland().Look.Scale = new Vector3(scaleDownValue);
    }

    private static void Enlarge(IdleIsland page, bool instant)
    {
        var look = page.Look;
        look.KillTweens();
        var at = new Vector3(0, InViewDrop, 0);
        if (instant)
        {
            look.Scale = new Vector3(scaleUpValue);
            look.Position = at;
            return;
        }
        look.ScaleTo(scaleUpValue, ResizeSeconds).SetEase(Ease.InSine);
        look.MoveTo(at, ResizeSeconds).SetEase(Ease.InSine);
    }

    private static void Shrink(IdleIsland page)
    {
        var look = page.Look;
        look.KillTweens();
        look.ScaleTo(scaleDownValue, ResizeSeconds).SetEase(Ease.OutSine);
        look.MoveTo(Vector3.Zero, ResizeSeconds).SetEase(Ease.OutSine);
    }
}
