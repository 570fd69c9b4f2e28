using System.Numerics;

namespace Spindrift.Engine.Ui;

/// <summary>
/// A horizontal pager: the children of its content are pages laid one <see cref="PageWidth"/> apart, and one page is
/// in view at a time. A step changes <see cref="CurrentPage"/> at once and slides the content onto that page; a
/// relayout puts every page back in its place, whatever moved it, and the content on the current page.
/// </summary>
public sealed class PagedScroll : Component
{
    /// <summary>Seconds the content takes to slide onto the next page.</summary>
    public const float SnapSeconds = 0.35f;

    private Tween? _slide;

    public required Node Content { get; init; }

    /// <summary>The distance between two pages, in canvas units.</summary>
    public float PageWidth { get; set; } = 720;

    /// <summary>The page a relayout starts from when none has been chosen yet.</summary>
    public int StartingPage { get; set; }

    public int CurrentPage { get; private set; }

    public int PageCount => Content.Children.Count;

    /// <summary>Raised with the new page whenever the current page changes.</summary>
    public event Action<int>? PageChanged;

    protected internal override void Awake()
    {
        CurrentPage = StartingPage;
        UpdateLayout();
    }

    /// <summary>One page on, sliding; false on the last page.</summary>
    public bool NextPage() => Step(CurrentPage + 1);

    /// <summary>One page back, sliding; false on the first page.</summary>
    public bool PreviousPage() => Step(CurrentPage - 1);

    /// <summary>Shows <paramref name="page"/> at once, clamped to the pages there are.</summary>
    public void GoToPage(int page)
    {
        SetPage(Math.Clamp(page, 0, Math.Max(0, PageCount - 1)));
        UpdateLayout();
    }

    /// <summary>Every page back at its place, the content on the current page, any slide cut short.</summary>
    public void UpdateLayout()
    {
        _slide?.Kill();
        _slide = null;
        for (var i = 0; i < Content.Children.Count; i++)
            Content.Children[i].Position = new Vector3(i * PageWidth, 0, 0);
        Content.Position = Target(CurrentPage);
    }

    private bool Step(int page)
    {
        if (page < 0 || page >= PageCount)
            return false;
        SetPage(page);
        _slide?.Kill();
        _slide = Content.MoveTo(Target(page), SnapSeconds).SetEase(Ease.OutSine);
        return true;
    }

    private void SetPage(int page)
    {
        if (page == CurrentPage)
            return;
        CurrentPage = page;
        PageChanged?.Invoke(page);
    }

    private Vector3 Target(int page) => new(-page * PageWidth, Content.Position.Y, Content.Position.Z);
}
