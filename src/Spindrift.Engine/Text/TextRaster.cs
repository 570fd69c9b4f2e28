using SkiaSharp;

namespace Spindrift.Engine.Text;

/// <summary>
/// A text block's drawing kept as target pixels. While the block holds still (the same painting, scale, turn and
/// place within a pixel, on a canvas without perspective) it is drawn as one image, one pixel to one, instead of
/// glyph by glyph with its outline and shadow, which costs a frame many times more. Moving by whole pixels keeps
/// the image; a turned block is kept as turned pixels, so a resting wheel's words cost no more than level ones.
/// </summary>
internal sealed class TextRaster : IDisposable
{
    /// <summary>Frames a block must hold before it is kept: text that changes every frame is drawn directly.</summary>
    private const int SteadyFrames = 3;

    /// <summary>Places within this share of a pixel draw the same pixels.</summary>
    private const float SamePlace = 1f / 64;

    /// <summary>Pixels around the ink, for antialiasing that reaches past the bounds.</summary>
    private const int Margin = 1;

    private const int MaxPixels = 4096;

    private static readonly SKSamplingOptions OneToOne = new(SKFilterMode.Nearest, SKMipmapMode.None);

    private readonly SKPaint _paint = new();
    private SKImage? _image;
    private Key _kept;
    private Key _last;
    private int _steady;
    private (int X, int Y) _offset;

    private readonly record struct Key(int Version, float X, float Y, SKMatrix Linear, float PartX, float PartY)
    {
        public bool Matches(in Key other) =>
            Version == other.Version
            && X == other.X
            && Y == other.Y
            && Linear == other.Linear
            && MathF.Abs(PartX - other.PartX) < SamePlace
            && MathF.Abs(PartY - other.PartY) < SamePlace;
    }

    /// <summary>Whether it drew the block, placed at (x, y) of the canvas, with that alpha (of 255).</summary>
    public bool TryDraw(SKCanvas canvas, TextBlock block, float x, float y, byte alpha)
    {
        var matrix = canvas.TotalMatrix;
        if (HasPerspective(matrix))
        {
            Drop();
            return false;
        }
        var ink = block.Prepare();
        var key = new Key(
            block.PaintVersion,
            x,
            y,
            matrix with
            {
                TransX = 0,
                TransY = 0,
            },
            Part(matrix.TransX),
            Part(matrix.TransY)
        );
        _steady = key.Matches(_last) ? _steady + 1 : 0;
        _last = key;
        if (_image is not null && !key.Matches(_kept))
            Drop();
        if (_image is null && (_steady < SteadyFrames || !Keep(block, ink, x, y, matrix, key)))
            return false;
        canvas.Save();
        canvas.ResetMatrix();
        _paint.Color = SKColors.White.WithAlpha(alpha);
        var left = MathF.Floor(matrix.TransX) + _offset.X;
        var top = MathF.Floor(matrix.TransY) + _offset.Y;
        canvas.DrawImage(_image, left, top, OneToOne, _paint);
        canvas.Restore();
        return true;
    }

    private bool Keep(TextBlock block, SKRect ink, float x, float y, SKMatrix matrix, Key key)
    {
        if (ink.IsEmpty)
            return false;
        ink.Offset(x, y);
        var target = matrix.MapRect(ink);
        var left = (int)MathF.Floor(target.Left) - Margin;
        var top = (int)MathF.Floor(target.Top) - Margin;
        var width = (int)MathF.Ceiling(target.Right) + Margin - left;
        var height = (int)MathF.Ceiling(target.Bottom) + Margin - top;
        if (width <= 0 || height <= 0 || width > MaxPixels || height > MaxPixels)
            return false;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (surface is null)
            return false;
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.SetMatrix(matrix with { TransX = matrix.TransX - left, TransY = matrix.TransY - top });
        block.Draw(canvas, x, y);
        _image = surface.Snapshot();
        _offset = (left - (int)MathF.Floor(matrix.TransX), top - (int)MathF.Floor(matrix.TransY));
        _kept = key;
        return true;
    }

    private static float Part(float value) => value - MathF.Floor(value);

    private static bool HasPerspective(in SKMatrix m) => m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1;

    private void Drop()
    {
        _image?.Dispose();
        _image = null;
    }

    public void Dispose()
    {
        Drop();
        _paint.Dispose();
    }
}
