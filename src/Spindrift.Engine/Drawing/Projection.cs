using System.Numerics;
using SkiaSharp;

namespace Spindrift.Engine.Drawing;

/// <summary>
/// The one perspective camera: 60° vertical field, looking along +z. A plane at depth 90 shows the canvas exactly,
/// so the screen is 2·90·tan 30° ≈ 104 world units high.
/// </summary>
public static class Projection
{
    public const float CanvasDepth = 90;
    public const float FieldOfView = 60;

    /// <summary>World units per canvas unit on the canvas plane.</summary>
    public static readonly float WorldPerCanvasUnit =
        2 * CanvasDepth * MathF.Tan(FieldOfView / 2 * MathF.PI / 180) / GameArea.CanvasSize.Y;

    /// <summary>Camera space (eye at origin) to homogeneous target pixels, row vectors.</summary>
    public static Matrix4x4 ToPixels(GameArea area)
    {
        var focal = area.Height / 2 / MathF.Tan(FieldOfView / 2 * MathF.PI / 180);
        var centreX = area.X + area.Width / 2;
        var centreY = area.Y + area.Height / 2;
        return new Matrix4x4(focal, 0, 0, 0, 0, -focal, 0, 0, centreX, centreY, 0, 1, 0, 0, 0, 0);
    }

    /// <summary>
    /// The 2D matrix that draws a node's local plane (z = 0, y up) in target pixels, with Skia's y-down
    /// convention folded in: draw local content at (x, −y).
    /// </summary>
    public static SKMatrix ToSkia(in Matrix4x4 localToPixels)
    {
        var m = localToPixels;
        // A plane facing the eye has no true perspective: dividing through by w keeps Skia on its fast affine path.
        if (m.M14 == 0 && m.M24 == 0 && m.M44 != 0)
        {
            var w = m.M44;
            return new SKMatrix(m.M11 / w, -m.M21 / w, m.M41 / w, m.M12 / w, -m.M22 / w, m.M42 / w, 0, 0, 1);
        }
        return new SKMatrix(m.M11, -m.M21, m.M41, m.M12, -m.M22, m.M42, m.M14, -m.M24, m.M44);
    }

    /// <summary>The matrix that places a canvas's units (centred, y up) on the canvas plane in front of the eye.</summary>
    public static Matrix4x4 CanvasPlane =>
        Matrix4x4.CreateScale(WorldPerCanvasUnit) * Matrix4x4.CreateTranslation(0, 0, CanvasDepth);
}
