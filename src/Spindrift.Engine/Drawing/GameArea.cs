using System.Numerics;

namespace Spindrift.Engine.Drawing;

/// <summary>
/// Where the game is drawn: a portrait rectangle of the target, in pixels (y down), showing the whole canvas.
/// </summary>
public readonly record struct GameArea(float X, float Y, float Width, float Height)
{
    public static readonly Vector2 CanvasSize = new(720, 1280);

    /// <summary>The largest rectangle of the canvas's shape centred in a target of that many pixels.</summary>
    public static GameArea Fit(int targetWidth, int targetHeight)
    {
        var scale = MathF.Min(targetWidth / CanvasSize.X, targetHeight / CanvasSize.Y);
        var width = CanvasSize.X * scale;
        var height = CanvasSize.Y * scale;
        return new GameArea((targetWidth - width) / 2, (targetHeight - height) / 2, width, height);
    }

    /// <summary>Pixels per canvas unit.</summary>
    public float Scale => Height / CanvasSize.Y;

    /// <summary>A target pixel as canvas units, y up from the game area's bottom left.</summary>
    public Vector2 ToCanvas(float pixelX, float pixelY) =>
        new((pixelX - X) / Scale, CanvasSize.Y - (pixelY - Y) / Scale);

    public Vector2 ToPixels(Vector2 canvas) => new(X + canvas.X * Scale, Y + (CanvasSize.Y - canvas.Y) * Scale);
}
