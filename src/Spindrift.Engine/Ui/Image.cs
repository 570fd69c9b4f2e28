using System.Numerics;
using SkiaSharp;
using Spindrift.Engine.Drawing;

namespace Spindrift.Engine.Ui;

/// <summary>A picture or a plain colour in the node's rectangle.</summary>
public sealed class Image : Graphic
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    private static readonly SKSamplingOptions OneToOne = new(SKFilterMode.Nearest, SKMipmapMode.None);

    /// <summary>Frames a size must hold before it gets a raster of its own; moving sizes share scaled ones.</summary>
    private const int SteadyFrames = 3;

    /// <summary>
    /// Alpha (of 255) below which nothing is drawn: one level shifts no pixel visibly, and a full-screen pointer
    /// catcher drawn that faint would still cost a frame the blending of every pixel.
    /// </summary>
    private const byte LeastVisibleAlpha = 2;

    /// <summary>Canvas units a sliced picture's opaque box is taken in by: its slices are cut on whole raster pixels.</summary>
    private const float SliceSlack = 3;

    private Vector2 _lastPixels;
    private int _steady;

    /// <summary>The frame whose size <see cref="_steady"/> counted: a frame drawn in several spots counts once.</summary>
    private long _countedFrame = -1;
    private bool _growing;

    /// <summary>The size of the raster of its own being drawn on a worker thread; till it is done a near one is drawn.</summary>
    private (int Width, int Height)? _awaited;

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly TintFilter _tintFilter = new();
    private string? _pictureKey;
    private ImageMode _mode = ImageMode.Simple;
    private FillMethod _fillMethod = FillMethod.Horizontal;
    private float _fillAmount = 1;
    private Vector4 _border;
    private bool _grey;
    private bool _preserveAspect;
    private float _cornerRadius;
    private Picture? _lookedAt;

    public Image() { }

    public Image(string pictureKey) => _pictureKey = pictureKey;

    /// <summary>Key of the picture, e.g. "icons/coin"; null draws the colour alone.</summary>
    public string? PictureKey
    {
        get => _pictureKey;
        set => Set(ref _pictureKey, value);
    }

    public ImageMode Mode
    {
        get => _mode;
        set => Set(ref _mode, value);
    }

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => Set(ref _fillMethod, value);
    }

    /// <summary>Share shown in <see cref="ImageMode.Filled"/>, 0–1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => Set(ref _fillAmount, value);
    }

    /// <summary>Borders kept unstretched in <see cref="ImageMode.Sliced"/>, in canvas units (left, bottom, right, top).</summary>
    public Vector4 Border
    {
        get => _border;
        set => Set(ref _border, value);
    }

    /// <summary>Draws in grey, as for something unavailable.</summary>
    public bool Grey
    {
        get => _grey;
        set => Set(ref _grey, value);
    }

    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => Set(ref _preserveAspect, value);
    }

    /// <summary>Corner radius of a plain colour rectangle, in local units.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set => Set(ref _cornerRadius, value);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        LookChanged();
    }

    /// <summary>The settings' changes, and a change of the picture the key stands for (a file read again).</summary>
    internal override long? LookVersion()
    {
        var picture = Picture;
        if (!ReferenceEquals(picture, _lookedAt))
        {
            _lookedAt = picture;
            LookChanged();
        }
        if (_awaited is var (width, height) && (picture is null || picture.ExactReady(width, height)))
        {
            _awaited = null;
            LookChanged(); // drawn again, now one to one
        }
        return Looks;
    }

    /// <summary>A picture settles while its drawn size has not held for long enough to get a raster of its own.</summary>
    internal override bool Settling => _pictureKey is not null && _steady < SteadyFrames;

    public Picture? Picture => _pictureKey is null ? null : Host.Pictures.Get(_pictureKey);

    /// <summary>
    /// An opaque colour's rectangle within its rounded corners, or a picture's opaque box where it is drawn; nothing
    /// while only a share is filled.
    /// </summary>
    internal override SKRect OpaqueRect()
    {
        if (Color.A < byte.MaxValue || (Mode == ImageMode.Filled && FillAmount < 1))
            return SKRect.Empty;
        var rect = DrawContext.ToSkia(Node.Rect);
        if (_pictureKey is null)
            return CornerRadius > 0 ? SKRect.Inflate(rect, -CornerRadius, -CornerRadius) : rect;
        if (Picture is not { OpaqueInterior: { IsEmpty: false } shares } picture)
            return SKRect.Empty;
        if (Mode == ImageMode.Sliced)
            return SlicedOpaque(rect, picture, shares);
        if (PreserveAspect)
            rect = Fit(rect, picture.Size);
        return new SKRect(
            rect.Left + shares.Left * rect.Width,
            rect.Top + shares.Top * rect.Height,
            rect.Left + shares.Right * rect.Width,
            rect.Top + shares.Bottom * rect.Height
        );
    }

    /// <summary>
    /// A sliced picture's opaque box where it is drawn: the slices map each axis on its own, borders at their size and
    /// the middle stretched, so the box maps to a box. It is taken a little in, for the slices are cut on whole
    /// raster pixels.
    /// </summary>
    private SKRect SlicedOpaque(SKRect rect, Picture picture, SKRect shares)
    {
        if (rect.Width <= Border.X + Border.Z || rect.Height <= Border.Y + Border.W)
            return SKRect.Empty;
        var (width, height) = (picture.Size.X, picture.Size.Y);
        float X(float share) => Sliced(share, width, Border.X, Border.Z, rect.Left, rect.Right);
        float Y(float share) => Sliced(share, height, Border.W, Border.Y, rect.Top, rect.Bottom);
        var opaque = new SKRect(X(shares.Left), Y(shares.Top), X(shares.Right), Y(shares.Bottom));
        opaque.Inflate(-SliceSlack, -SliceSlack);
        return opaque.Width > 0 && opaque.Height > 0 ? opaque : SKRect.Empty;
    }

    /// <summary>Where a share of a sliced picture's side is drawn between <paramref name="from"/> and <paramref name="to"/>.</summary>
    private static float Sliced(float share, float size, float before, float after, float from, float to)
    {
        var at = share * size;
        if (at <= before)
            return from + at;
        if (at >= size - after)
            return to - (size - at);
        var middle = size - before - after;
        return middle <= 0 ? from + before : from + before + (at - before) / middle * (to - from - before - after);
    }

    /// <summary>Sizes the node to the picture and takes its origin as the pivot.</summary>
    public Image NativeSize(float scale = 1)
    {
        if (Picture is { } picture)
        {
            Node.SizeDelta = picture.Size * scale;
            Node.Pivot = picture.Pivot;
        }
        return this;
    }

    protected internal override void Draw(DrawContext context)
    {
        var rect = DrawContext.ToSkia(Node.Rect);
        var paint = _paint;
        paint.Color = context.Tint(Color);
        if (paint.Color.Alpha < LeastVisibleAlpha)
            return;
        paint.ColorFilter = Grey ? GreyFilter.Value : null;
        if (_pictureKey is null)
        {
            DrawColour(context.Canvas, rect, paint);
            return;
        }
        // Nothing is rasterised for a picture wholly outside the frame, such as an island parked below the screen.
        if (Picture is not { } picture || context.Canvas.QuickReject(rect))
            return;
        var pixels = new Vector2(Node.Rect.Width, Node.Rect.Height) * context.PixelsPerUnit;
        if (Host.FramesDrawn != _countedFrame)
        {
            _countedFrame = Host.FramesDrawn;
            _steady = Vector2.Distance(pixels, _lastPixels) < 0.5f ? _steady + 1 : 0;
            // Growing from a size already drawn; a first draw is no growth.
            _growing = _lastPixels.X > 0 && pixels.X > _lastPixels.X;
            _lastPixels = pixels;
        }
        var growing = _growing;
        var oneToOne =
            _steady >= SteadyFrames
            && !context.Resampled
            && Mode == ImageMode.Simple
            && !PreserveAspect
            && IsUpright(context.Canvas);
        // A size that has not held yet is drawn from a raster near it: a picture scaling in or flying past then
        // leaves no raster behind for each of its sizes on the way.
        var image = oneToOne ? OwnRaster(picture, pixels, context) : null;
        oneToOne = image is not null;
        image ??=
            _steady < SteadyFrames || _awaited is not null
                ? picture.RasterNear(pixels.X, context.Gpu, growing)
                : picture.Raster(pixels.X, context.Gpu);
        var sampling = oneToOne ? OneToOne : Sampling;
        var colourOnly = Color == Color.White && !Grey;
        if (colourOnly)
            paint.Color = SKColors.White.WithAlpha((byte)(255 * context.Alpha));
        else
            paint.ColorFilter ??= _tintFilter.For(context.Tint(Color));
        if (PreserveAspect)
            rect = Fit(rect, picture.Size);
        switch (Mode)
        {
            case ImageMode.Sliced:
                DrawSliced(context.Canvas, image, picture, rect, paint);
                break;
            case ImageMode.Filled when FillAmount < 1:
                DrawFilled(context.Canvas, image, rect, paint);
                break;
            default:
                context.Canvas.DrawImage(image, rect, sampling, paint);
                break;
        }
    }

    /// <summary>
    /// The raster of exactly the drawn size; null while a worker draws it, when the library draws rasters off the
    /// game's thread.
    /// </summary>
    private SKImage? OwnRaster(Picture picture, Vector2 pixels, DrawContext context)
    {
        var (width, height) = ((int)MathF.Round(pixels.X), (int)MathF.Round(pixels.Y));
        if (!Host.Pictures.RastersOffThread)
            return picture.RasterExact(width, height, context.Gpu);
        var image = picture.RasterExactWhenReady(width, height, context.Gpu);
        _awaited = image is null ? (width, height) : null;
        return image;
    }

    /// <summary>
    /// Has the raster drawn ahead, on a worker thread, that the picture is drawn from at <paramref name="growth"/>
    /// times the size the last frame gave it, in view or not: a picture about to come into view and grow, as the next
    /// page of a carousel, then costs its frames no rasterising.
    /// </summary>
    public void RasterAhead(float growth)
    {
        if (Picture is { } picture && CollectedPixelsPerUnit > 0)
            picture.RasterAhead(Node.Rect.Width * CollectedPixelsPerUnit * growth);
    }

    protected internal override void OnDestroy()
    {
        _paint.Dispose();
        _tintFilter.Dispose();
    }

    /// <summary>Whether the canvas only scales and moves (no turn, no perspective), so pixels can map one to one.</summary>
    private static bool IsUpright(SKCanvas canvas)
    {
        var m = canvas.TotalMatrix;
        return m.SkewX == 0 && m.SkewY == 0 && m.Persp0 == 0 && m.Persp1 == 0 && m.ScaleX > 0 && m.ScaleY > 0;
    }

    private void DrawColour(SKCanvas canvas, SKRect rect, SKPaint paint)
    {
        var filled = Mode == ImageMode.Filled && FillAmount < 1;
        if (filled && !ClipToFill(canvas, rect))
            return;
        if (CornerRadius > 0)
            canvas.DrawRoundRect(rect, CornerRadius, CornerRadius, paint);
        else
            canvas.DrawRect(rect, paint);
        if (filled)
            canvas.Restore();
    }

    private void DrawSliced(SKCanvas canvas, SKImage image, Picture picture, SKRect rect, SKPaint paint)
    {
        var toPixels = image.Width / picture.Size.X;
        var center = SKRectI.Create(
            (int)(Border.X * toPixels),
            (int)(Border.W * toPixels),
            Math.Max(1, image.Width - (int)((Border.X + Border.Z) * toPixels)),
            Math.Max(1, image.Height - (int)((Border.Y + Border.W) * toPixels))
        );
        // Corners keep their canvas size: draw in raster pixels, scaled back to local units.
        var scale = 1 / toPixels;
        canvas.Save();
        canvas.Translate(rect.Left, rect.Top);
        canvas.Scale(scale);
        var target = SKRect.Create(rect.Width / scale, rect.Height / scale);
        canvas.DrawImageNinePatch(image, center, target, SKFilterMode.Linear, paint);
        canvas.Restore();
    }

    private void DrawFilled(SKCanvas canvas, SKImage image, SKRect rect, SKPaint paint)
    {
        if (!ClipToFill(canvas, rect))
            return;
        canvas.DrawImage(image, rect, Sampling, paint);
        canvas.Restore();
    }

    /// <summary>Saves the canvas and clips it to the filled share; false, with nothing saved, when none is filled.</summary>
    private bool ClipToFill(SKCanvas canvas, SKRect rect)
    {
        var amount = Math.Clamp(FillAmount, 0, 1);
        if (amount <= 0)
            return false;
        canvas.Save();
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                canvas.ClipRect(new SKRect(rect.Left, rect.Top, rect.Left + rect.Width * amount, rect.Bottom));
                break;
            case FillMethod.Vertical:
                canvas.ClipRect(new SKRect(rect.Left, rect.Bottom - rect.Height * amount, rect.Right, rect.Bottom));
                break;
            case FillMethod.Radial:
                using (var builder = new SKPathBuilder())
                {
                    var radius = MathF.Max(rect.Width, rect.Height);
                    builder.MoveTo(rect.MidX, rect.MidY);
                    builder.ArcTo(
                        SKRect.Create(rect.MidX - radius, rect.MidY - radius, radius * 2, radius * 2),
                        -90,
                        360 * amount,
                        false
                    );
                    builder.Close();
                    using var wedge = builder.Detach();
                    canvas.ClipPath(wedge, antialias: true);
                }
                break;
        }
        return true;
    }

    private static SKRect Fit(SKRect rect, Vector2 size)
    {
        var scale = MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        var width = size.X * scale;
        var height = size.Y * scale;
        return SKRect.Create(rect.MidX - width / 2, rect.MidY - height / 2, width, height);
    }

    private static readonly Lazy<SKColorFilter> GreyFilter = new(() =>
        SKColorFilter.CreateColorMatrix([
            0.3f,
            0.59f,
            0.11f,
            0,
            0,
            0.3f,
            0.59f,
            0.11f,
            0,
            0,
            0.3f,
            0.59f,
            0.11f,
            0,
            0,
            0,
            0,
            0,
            1,
            0,
        ])
    );
}
