using System.Numerics;
using SkiaSharp;
using Spindrift.Engine.Drawing;

namespace Spindrift.Engine.Ui;

/// <summary>
/// Keeps what a node and its children draw as one picture while the node moves and what is inside it holds still:
/// a turning wheel of many slices then costs one turned image a frame instead of every slice's. The picture is drawn
/// again as soon as a part moves within the node, changes its look (tint, picture, text), appears or goes. At rest
/// the parts are kept as the target's own pixels instead, drawn with the node's whole matrix and put back one pixel to
/// one, so a still screen shows the pixels it would without, at the cost of one image. While the inside changes the
/// parts draw themselves as usual. A cache inside another one is ignored; parts behind a mask of their own, off the
/// node's plane, or whose drawing may change any frame (rigs, live particles) keep the parts drawing themselves.
/// </summary>
public sealed class LayerCache : Graphic
{
    /// <summary>Frames the inside must hold still before it is kept: an inside that keeps changing draws itself.</summary>
    private const int SteadyFrames = 3;

    /// <summary>Frames after the node's last move during which the kept picture is still drawn, so a turn that eases to a stop does not switch back and forth.</summary>
    private const int HoldFrames = 2;

    /// <summary>Scales within this share of the kept one reuse its pixels.</summary>
    private const float SameScale = 0.01f;

    /// <summary>The longest side of the kept picture, in pixels: 16 MB at most.</summary>
    private const int MaxPixels = 2048;

    /// <summary>Pixels around the parts' bounds, for antialiasing that reaches past them.</summary>
    private const int Margin = 2;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    private static readonly SKSamplingOptions OneToOne = new(SKFilterMode.Nearest, SKMipmapMode.None);

    /// <summary>Places within this share of a pixel draw the same pixels.</summary>
    private const float SamePlace = 1f / 64;

    /// <summary>One part as drawn in the node's local drawing coordinates; equal parts paint equal pixels.</summary>
    private readonly record struct Part(Graphic Graphic, SKMatrix Matrix, float Alpha, RectF Rect, long Version);

    private List<Part> _parts = [];
    private List<Part> _previous = [];
    private readonly List<Part> _kept = [];
    private readonly SKPaint _paint = new();
    private bool _usable;
    private int _steady;
    private int _sinceMove = int.MaxValue;
    private SKMatrix _lastMatrix;
    private float _lastScale;
    private bool _scaleSteady;

    private SKSurface? _surface;
    private (int Width, int Height) _size;
    private SKImage? _image;
    private GRRecordingContext? _madeFor;
    private float _keptScale;
    private SKRect _keptBounds;

    /// <summary>For the picture kept at rest: the node's matrix less its whole pixels, and where the picture sits from them.</summary>
    private SKMatrix _restMatrix;
    private (int X, int Y) _restOffset;
    private bool _keptAtRest;

    public LayerCache() => HitTarget = false;

    /// <summary>How many times the parts were drawn into the kept picture.</summary>
    internal int Renders { get; private set; }

    /// <summary>Whether the last frame drew the kept picture in place of the parts.</summary>
    internal bool Shown { get; private set; }

    internal void BeginCollect()
    {
        (_previous, _parts) = (_parts, _previous);
        _parts.Clear();
        _usable = true;
        Shown = false;
    }

    /// <summary>
    /// Notes a graphic drawn inside, with its matrix from the cache's node (row vectors, y up), its alpha below the
    /// node's and whether it shares the node's clip.
    /// </summary>
    internal void AddPart(Graphic graphic, in Matrix4x4 relative, float alpha, bool sameClip)
    {
        if (!_usable)
            return;
        var flat =
            relative.M13 == 0
            && relative.M23 == 0
            && relative.M43 == 0
            && relative.M14 == 0
            && relative.M24 == 0
            && relative.M44 == 1;
        if (!sameClip || !flat || graphic.LookVersion() is not { } version)
        {
            _usable = false;
            return;
        }
        // The parts' y-up plane is drawn y down, like the node's own local drawing coordinates.
        var matrix = SKMatrix.Concat(SKMatrix.CreateScale(1, -1), Projection.ToSkia(relative));
        _parts.Add(new Part(graphic, matrix, alpha, graphic.Node.Rect, version));
    }

    /// <summary>Closes the frame's parts, given the node's drawing matrix and pixels per local unit.</summary>
    internal void EndCollect(SKMatrix matrix, float pixelsPerUnit)
    {
        _usable &= _parts.Count > 1;
        _steady = _usable && Same(_parts, _previous) ? _steady + 1 : 0;
        _sinceMove =
            matrix != _lastMatrix ? 0
            : _sinceMove == int.MaxValue ? _sinceMove
            : _sinceMove + 1;
        _lastMatrix = matrix;
        _scaleSteady = MathF.Abs(pixelsPerUnit - _lastScale) <= SameScale * pixelsPerUnit;
        _lastScale = pixelsPerUnit;
    }

    private bool Wanted => _usable && _steady >= SteadyFrames && _sinceMove <= HoldFrames && _scaleSteady;

    private bool Resting => _sinceMove > HoldFrames;

    protected internal override void Draw(DrawContext context)
    {
        Shown = false;
        if (_usable && _steady >= SteadyFrames && !context.Resampled && DrawResting(context))
            return;
        if (!Wanted || context.PixelsPerUnit <= 0)
            return;
        var scale = context.PixelsPerUnit;
        var fresh =
            _image is not null
            && !_keptAtRest
            && _madeFor == context.Canvas.Context
            && MathF.Abs(scale - _keptScale) <= SameScale * scale
            && Same(_parts, _kept);
        if (!fresh && !Keep(context, scale))
            return;
        _paint.Color = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(context.Alpha, 0, 1)));
        context.Canvas.DrawImage(_image, _keptBounds, Sampling, _paint);
        Shown = true;
    }

    /// <summary>Draws the parts into the kept picture at that many pixels per local unit; false when they do not fit.</summary>
    private bool Keep(DrawContext context, float scale)
    {
        var bounds = SKRect.Empty;
        foreach (var part in _parts)
        {
            var ink = part.Matrix.MapRect(part.Graphic.InkRect());
            if (!ink.IsEmpty)
                bounds = bounds.IsEmpty ? ink : SKRect.Union(bounds, ink);
        }
        if (bounds.IsEmpty)
            return false;
        bounds.Inflate(Margin / scale, Margin / scale);
        var width = (int)MathF.Ceiling(bounds.Width * scale);
        var height = (int)MathF.Ceiling(bounds.Height * scale);
        if (width > MaxPixels || height > MaxPixels || !Surface(context.Canvas.Context, width, height))
            return false;
        _image?.Dispose();
        _image = null;
        var canvas = _surface!.Canvas;
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Transparent);
        var toPixels = SKMatrix.Concat(
            SKMatrix.CreateScale(scale, scale),
            SKMatrix.CreateTranslation(-bounds.Left, -bounds.Top)
        );
        var inside = new DrawContext(context.Host, canvas) { Resampled = true };
        foreach (var part in _parts)
            DrawPart(canvas, inside, part, SKMatrix.Concat(toPixels, part.Matrix));
        _image = _surface.Snapshot();
        _keptBounds = SKRect.Create(bounds.Left, bounds.Top, width / scale, height / scale);
        _keptScale = scale;
        _keptAtRest = false;
        _kept.Clear();
        _kept.AddRange(_parts);
        Renders++;
        return true;
    }

    /// <summary>
    /// Draws the parts as kept in target pixels: while those kept still fit (a move by whole pixels keeps them), and at
    /// rest, when they are kept anew if the parts or the node's place within a pixel changed. False when not drawn.
    /// </summary>
    private bool DrawResting(DrawContext context)
    {
        var canvas = context.Canvas;
        var matrix = canvas.TotalMatrix;
        if (matrix.Persp0 != 0 || matrix.Persp1 != 0 || matrix.Persp2 != 1)
            return false;
        var fresh =
            _image is not null
            && _keptAtRest
            && _madeFor == canvas.Context
            && SamePixels(matrix, _restMatrix)
            && Same(_parts, _kept);
        if (!fresh && (!Resting || !KeepResting(context, matrix)))
            return false;
        canvas.Save();
        canvas.ResetMatrix();
        _paint.Color = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(context.Alpha, 0, 1)));
        var left = MathF.Floor(matrix.TransX) + _restOffset.X;
        var top = MathF.Floor(matrix.TransY) + _restOffset.Y;
        canvas.DrawImage(_image, left, top, OneToOne, _paint);
        canvas.Restore();
        Shown = true;
        return true;
    }

    /// <summary>Draws the parts with the node's matrix into target pixels; false when they do not fit.</summary>
    private bool KeepResting(DrawContext context, SKMatrix matrix)
    {
        var bounds = SKRect.Empty;
        foreach (var part in _parts)
        {
            var ink = SKMatrix.Concat(matrix, part.Matrix).MapRect(part.Graphic.InkRect());
            if (!ink.IsEmpty)
                bounds = bounds.IsEmpty ? ink : SKRect.Union(bounds, ink);
        }
        if (bounds.IsEmpty)
            return false;
        var left = (int)MathF.Floor(bounds.Left) - Margin;
        var top = (int)MathF.Floor(bounds.Top) - Margin;
        var width = (int)MathF.Ceiling(bounds.Right) + Margin - left;
        var height = (int)MathF.Ceiling(bounds.Bottom) + Margin - top;
        if (width > MaxPixels || height > MaxPixels || !Surface(context.Canvas.Context, width, height))
            return false;
        _image?.Dispose();
        _image = null;
        var canvas = _surface!.Canvas;
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Transparent);
        var toPixels = SKMatrix.Concat(SKMatrix.CreateTranslation(-left, -top), matrix);
        var inside = new DrawContext(context.Host, canvas);
        foreach (var part in _parts)
            DrawPart(canvas, inside, part, SKMatrix.Concat(toPixels, part.Matrix));
        _image = _surface.Snapshot();
        _restMatrix = matrix;
        _restOffset = (left - (int)MathF.Floor(matrix.TransX), top - (int)MathF.Floor(matrix.TransY));
        _keptAtRest = true;
        _kept.Clear();
        _kept.AddRange(_parts);
        Renders++;
        return true;
    }

    /// <summary>Whether two matrices differ by whole pixels at most, so the same pixels serve both.</summary>
    private static bool SamePixels(SKMatrix a, SKMatrix b) =>
        a.ScaleX == b.ScaleX
        && a.SkewX == b.SkewX
        && a.SkewY == b.SkewY
        && a.ScaleY == b.ScaleY
        && MathF.Abs(Fraction(a.TransX) - Fraction(b.TransX)) < SamePlace
        && MathF.Abs(Fraction(a.TransY) - Fraction(b.TransY)) < SamePlace;

    private static float Fraction(float value) => value - MathF.Floor(value);

    private void DrawPart(SKCanvas canvas, DrawContext inside, Part part, SKMatrix matrix)
    {
        canvas.Save();
        canvas.SetMatrix(matrix);
        inside.Alpha = part.Alpha;
        inside.PixelsPerUnit = MathF.Sqrt(matrix.ScaleX * matrix.ScaleX + matrix.SkewY * matrix.SkewY);
        try
        {
            part.Graphic.Draw(inside);
        }
        catch (Exception exception)
        {
            Host.Log.Exception(part.Graphic.GetType().Name, exception);
        }
        canvas.Restore();
    }

    /// <summary>A surface of that size beside the frame's own: on its GPU when it has one.</summary>
    private bool Surface(GRRecordingContext? gpu, int width, int height)
    {
        if (_surface is not null && _madeFor == gpu && _size == (width, height))
            return true;
        Drop();
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _surface = gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, false, info);
        _madeFor = gpu;
        _size = (width, height);
        return _surface is not null;
    }

    private static bool Same(List<Part> a, List<Part> b)
    {
        if (a.Count != b.Count)
            return false;
        for (var i = 0; i < a.Count; i++)
            if (a[i] != b[i])
                return false;
        return true;
    }

    private void Drop()
    {
        _image?.Dispose();
        _image = null;
        _surface?.Dispose();
        _surface = null;
        _kept.Clear();
    }

    protected internal override void OnDestroy()
    {
        Drop();
        _paint.Dispose();
    }
}
