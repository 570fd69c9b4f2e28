using System.Numerics;
using Spindrift.Engine.Drawing;

namespace Spindrift.Game.Wheel.Screen;

/// <summary>What the one camera makes of depth on the canvas: a point nearer the camera shows larger and further out.</summary>
public static class Perspective
{
    /// <summary>How much larger than on the canvas's own plane something at depth <paramref name="z"/> shows.</summary>
    /// <remarks>Depth in canvas units, negative toward the camera; 0 at or behind the camera's eye.</remarks>
    public static float Magnification(float z)
    {
        var depth = Projection.CanvasDepth + z * Projection.WorldPerCanvasUnit;
        return depth <= 0 ? 0 : Projection.CanvasDepth / depth;
    }

    /// <summary>Where a world point shows on the screen, in canvas units.</summary>
    public static Vector2 OnScreen(Vector3 world) => new Vector2(world.X, world.Y) * Magnification(world.Z);
}
