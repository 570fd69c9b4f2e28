using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.Islands.Model;

namespace Spindrift.Game.Islands.Looks;

/// <summary>
/// Scales and places an island so that its ground, with the tallest building of every base standing on it, fills a
/// box, whatever margin its art leaves around it. Fitting the finished island keeps its size as buildings go up, and
/// keeps a tower or a boat off the screen's titles and deck.
/// </summary>
public static class IslandFit
{
    public static void Fit(Scene.Island island, RectF box)
    {
        if (Extent(island) is not { } extent)
            return;
        var scale = MathF.Min(box.Width / extent.Width, box.Height / extent.Height);
        island.Node.Scale = new Vector3(scale);
        island.Node.Position = new Vector3(box.Center - extent.Center * scale, 0);
    }

    /// <summary>Where the finished island draws, in its own canvas units; null before its ground is known.</summary>
    public static RectF? Extent(Scene.Island island)
    {
        if (island.IslandBase.Picture is not { } ground)
            return null;
        var extent = ground.InkBounds;
        if (extent.Width <= 0 || extent.Height <= 0)
            return null;
        if (island.Layout is not { } layout || island.Node.Host is not { } host)
            return extent;
        for (var i = 0; i < island.BuildingBases.Count && i < layout.Types.Count; i++)
        {
            var key = layout.BuildingKey(layout.Types[i], BuildingLevels.Top);
            if (host.Pictures.Get(key) is not { } building)
                continue;
            var spot = new Vector2(island.BuildingBases[i].Node.Position.X, island.BuildingBases[i].Node.Position.Y);
            extent = Union(extent, Offset(building.InkBounds, spot));
        }
        return extent;
    }

    private static RectF Offset(RectF rect, Vector2 by) => rect with { X = rect.X + by.X, Y = rect.Y + by.Y };

    private static RectF Union(RectF a, RectF b)
    {
        if (b.Width <= 0 || b.Height <= 0)
            return a;
        var min = Vector2.Min(a.Min, b.Min);
        var max = Vector2.Max(a.Max, b.Max);
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
