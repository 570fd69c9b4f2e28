using System.Numerics;
using Spindrift.Engine;

namespace Spindrift.Game.Islands.Looks;

/// <summary>Scales and places an island so that its ground fills a box, whatever margin its art leaves around it.</summary>
public static class IslandFit
{
    public static void Fit(Scene.Island island, RectF box)
    {
        if (island.IslandBase.Picture is not { } ground)
            return;
        var ink = ground.InkBounds;
        if (ink.Width <= 0 || ink.Height <= 0)
            return;
        var scale = MathF.Min(box.Width / ink.Width, box.Height / ink.Height);
        island.Node.Scale = new Vector3(scale);
        island.Node.Position = new Vector3(box.Center - ink.Center * scale, 0);
    }
}
