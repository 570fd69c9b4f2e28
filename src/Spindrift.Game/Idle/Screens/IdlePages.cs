using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Islands.Construction;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Islands.Scene;

namespace Spindrift.Game.Idle.Screens;

/// <summary>
/// The carousel's pages: a finished island stands built, an island still ahead stands bare and greyed, the
/// player's island is a live copy filled at each start, and the last page promises more islands to come.
/// </summary>
public static class IdlePages
{
    /// <summary>The island of a page fills this box, in the page's units.</summary>
    public static readonly RectF IslandBox = new(-200, -150, 400, 330);

    /// <summary>Where a page's workers stand on its island.</summary>
    private static readonly Vector3 WorkersSpot = new(0, -120, 0);

    private static readonly Color LockedTint = Color.Hex("8D93BE");

    private const float ComingSoonScale = 1.15f;

    /// <summary>The page of <paramref name="island"/> for a player on <paramref name="current"/>; past the last island, the coming-soon page.</summary>
    public static IdleIsland Page(int island, int current, int total)
    {
        if (island >= total)
            return ComingSoon(island);
        var node = new Node($"IdlePage{island}");
        var look = new Node("Look");
        node.Add(look);
        var shown = IslandBuilder.Build($"IdleIsland{island}");
        look.Add(shown.Node);
        var page = new IdleIsland
        {
            IslandNumber = island,
            Look = look,
            Island = shown,
            isCurrentIsland = island == current,
            isLocked = island > current,
            workersAnchor = WorkersSpot,
        };
        node.AddComponent(page);
        if (!page.isCurrentIsland)
            CopyLook(page, built: island < current);
        return page;
    }

    /// <summary>A finished island with every building at the top; one ahead with none, greyed.</summary>
    private static void CopyLook(IdleIsland page, bool built)
    {
        var record = new ActiveIsland { Id = page.IslandNumber };
        if (built)
            record.Buildings = [.. Enumerable.Repeat(ActiveIsland.TopLevel, ActiveIsland.Bases)];
        var island = page.Island!;
        IslandUtils.CopyIsland(
            island,
            "",
            0,
            record,
            () =>
            {
                island.DisableActionButtons();
                IslandFit.Fit(island, IslandBox);
                if (page.isLocked)
                    Grey(page.Look, true);
            }
        );
    }

    private static IdleIsland ComingSoon(int island)
    {
        var node = new Node("ComingSoonIsland");
        var look = new Node("Look");
        node.Add(look);
        look.Add(Widgets.Picture("ComingSoonPicture", "idle/coming-soon", 0, -40, ComingSoonScale));
        var page = new IdleIsland
        {
            IslandNumber = island,
            Look = look,
            isComingSoon = true,
            isLocked = true,
            workersAnchor = WorkersSpot,
        };
        node.AddComponent(page);
        return page;
    }

    /// <summary>
    /// Has the pictures of a page drawn ahead, off the game's thread, at the size they reach in view, where its look
    /// is at <paramref name="inViewScale"/>: a page turned to then comes in and grows without a frame spent drawing
    /// its island.
    /// </summary>
    public static void RasterAhead(IdleIsland page, float inViewScale)
    {
        var scale = page.Look.Scale.X;
        if (scale <= 0)
            return;
        foreach (var image in Images(page.Look))
            image.RasterAhead(inViewScale / scale);
    }

    /// <summary>A page whose island the player has just reached shows in its own colours.</summary>
    public static void Unlock(IdleIsland page) => Grey(page.Look, false);

    private static void Grey(Node look, bool grey)
    {
        foreach (var image in Images(look))
        {
            image.Grey = grey;
            image.Color = grey ? LockedTint : Color.White;
        }
    }

    private static IEnumerable<Image> Images(Node node)
    {
        if (node.GetComponent<Image>() is { } image)
            yield return image;
        foreach (var child in node.Children)
        foreach (var inner in Images(child))
            yield return inner;
    }
}
