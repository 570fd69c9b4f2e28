/*
 * Checks how a paged scroller keeps its current page and the position of its content in step.
 * Pager builds a scene with pages 100 wide and runs one frame, after which the content rests at
 * minus the page index times the width. Steps change the page number at once and the content
 * follows over later frames, while a relayout places everything immediately.
 */
using Spindrift.Engine.Ui;
using Spindrift.Testing;

namespace Spindrift.Engine.Tests.Ui;

public sealed class PagedScrollTests
{
    private static (BareHost Bare, PagedScroll Pager, Node Content) Pager(int pages, int starting)
    {
        var bare = new BareHost();
        var content = new Node("Pages");
        for (var i = 0; i < pages; i++)
            content.Add(new Node($"Page{i}"));
        var pager = new PagedScroll
        {
            Content = content,
            PageWidth = 100,
            StartingPage = starting,
        };
        bare.Run(() =>
            bare.Scene.Add(new Node("Canvas").With(new Canvas()).Add(new Node("View").With(pager).Add(content)))
        );
        bare.Frames(1);
        return (bare, pager, content);
    }

    [Fact]
    public void A_step_changes_the_page_at_once_and_the_content_snaps_onto_it()
    {
        var (bare, pager, content) = Pager(pages: 3, starting: 1);
        // The helper hands over the host it created, so the test has to dispose of it.
        using var _ = bare;
        var heard = new List<int>();
        pager.PageChanged += heard.Add;
        Assert.Equal(-100, content.Position.X);

        Assert.True(pager.NextPage());
        Assert.Equal(2, pager.CurrentPage); // before any frame has moved the content
        bare.Frames(60);

        Assert.Equal(-200, content.Position.X, 0.01f);
        Assert.False(pager.NextPage()); // the last page
        Assert.True(pager.PreviousPage());
        // No frame runs between the two steps back: the second counts from the page already
        // changed, going 2, 1, 0, not from where the content is.
        Assert.True(pager.PreviousPage());
        Assert.False(pager.PreviousPage()); // the first page
        bare.Frames(60);
        Assert.Equal((0, 0f), (pager.CurrentPage, content.Position.X));
        // The refused steps at both ends raise no event, so three successful steps give three
        // entries.
        Assert.Equal([2, 1, 0], heard);
    }

    [Fact]
    public void A_relayout_puts_moved_pages_back_and_cuts_a_slide_short()
    {
        var (bare, pager, content) = Pager(pages: 4, starting: 0);
        using var _ = bare;
        content.Children[2].Position = new System.Numerics.Vector3(7, -15, 0);

        pager.NextPage();
        bare.Frames(2);
        // Two frames leave the slide to page 1 under way; the layout ends it at -100. The second
        // call shows that repeating the layout shifts nothing further.
        pager.UpdateLayout();
        pager.UpdateLayout();

        Assert.Equal([0f, 100, 200, 300], content.Children.Select(p => p.Position.X));
        Assert.All(content.Children, p => Assert.Equal(0, p.Position.Y));
        Assert.Equal(-100, content.Position.X);
        pager.GoToPage(9);
        // Page 9 is cut to the last index, 3, and the content stands at -300 without another
        // frame.
        Assert.Equal((3, -300f), (pager.CurrentPage, content.Position.X));
    }
}
