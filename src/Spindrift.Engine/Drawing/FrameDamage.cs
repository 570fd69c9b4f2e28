using SkiaSharp;
using Spindrift.Engine.Ui;

namespace Spindrift.Engine.Drawing;

/// <summary>
/// What changed on screen since the frame before: the pixels of every graphic that moved, changed its look, appeared
/// or went, in target pixels. A frame kept from the last one is then drawn again only there; a screen where only an
/// idle character breathes redraws that character and nothing else.
/// </summary>
internal sealed class FrameDamage : IDisposable
{
    /// <summary>
    /// Frames a graphic must hold still before its pixels are trusted to stay: pictures and kept layers settle on
    /// sharper rasters a few frames after they stop, and those frames must still be drawn.
    /// </summary>
    private const int SettleFrames = 6;

    /// <summary>Pixels around a graphic's ink for antialiasing that reaches past it.</summary>
    private const int Margin = 2;

    /// <summary>How a graphic was drawn last frame, and for how many frames running it has been drawn the same.</summary>
    private readonly record struct Mark(
        long? Version,
        SKMatrix Matrix,
        float Alpha,
        SKRectI Ink,
        int Order,
        int Steady
    );

    private Dictionary<Graphic, Mark> _marks = [];
    private Dictionary<Graphic, Mark> _previous = [];
    private readonly List<SKRectI> _reach = [];
    private readonly List<SKRect> _clipBounds = [];

    /// <summary>The pixels to draw again this frame.</summary>
    public SKRegion Region { get; } = new();

    /// <summary>Where the list's item of that index may paint, for skipping what lies wholly outside the region.</summary>
    public SKRectI Reach(int item) => _reach[item];

    /// <summary>Compares the list's items with the last frame's; false when no pixel changed.</summary>
    public bool Find(DrawList list, SKRectI whole, bool everything)
    {
        Region.SetEmpty();
        MeasureClips(list);
        (_previous, _marks) = (_marks, _previous);
        _marks.Clear();
        _reach.Clear();
        var lastOrder = -1;
        var items = list.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var kept = item.Graphic is LayerCache;
            // A kept layer paints exactly its parts' pixels, and its parts stay in the list: they carry its changes.
            var ink = kept ? SKRectI.Empty : InkOf(item, whole);
            _reach.Add(kept ? whole : ink);
            var version = kept ? 0 : item.Graphic.LookVersion();
            var steady = 0;
            if (_previous.Remove(item.Graphic, out var last))
            {
                var same =
                    version is not null
                    && last.Version == version
                    && last.Matrix == item.Matrix
                    && last.Alpha == item.Alpha
                    && last.Ink == ink
                    && last.Order > lastOrder;
                if (same)
                {
                    steady = last.Steady + 1;
                    lastOrder = last.Order;
                }
                else
                {
                    Add(last.Ink);
                }
            }
            if (steady < SettleFrames)
                Add(ink);
            _marks[item.Graphic] = new Mark(version, item.Matrix, item.Alpha, ink, i, steady);
        }
        foreach (var gone in _previous.Values)
            Add(gone.Ink);
        _previous.Clear();
        if (everything)
            Region.SetRect(whole);
        else
            Region.Op(whole, SKRegionOperation.Intersect);
        return !Region.IsEmpty;
    }

    /// <summary>Forgets the last frame: the next one is drawn whole.</summary>
    public void Forget()
    {
        _marks.Clear();
        _previous.Clear();
    }

    private void Add(SKRectI rect)
    {
        if (!rect.IsEmpty)
            Region.Op(rect, SKRegionOperation.Union);
    }

    private SKRectI InkOf(in DrawList.Item item, SKRectI whole)
    {
        var local = item.Graphic.InkRect();
        if (local.IsEmpty)
            return SKRectI.Empty;
        var ink = item.Matrix.MapRect(local);
        if (
            !float.IsFinite(ink.Left)
            || !float.IsFinite(ink.Top)
            || !float.IsFinite(ink.Right)
            || !float.IsFinite(ink.Bottom)
        )
            return whole;
        if (item.Clip >= 0)
            ink.Intersect(_clipBounds[item.Clip]);
        if (ink.IsEmpty)
            return SKRectI.Empty;
        var pixels = SKRectI.Ceiling(ink, outwards: true);
        pixels.Inflate(Margin, Margin);
        pixels.Intersect(whole);
        return pixels;
    }

    /// <summary>Each clip's bounds in target pixels, within its parents'.</summary>
    private void MeasureClips(DrawList list)
    {
        _clipBounds.Clear();
        var clips = list.Clips;
        for (var i = 0; i < clips.Count; i++)
        {
            var clip = clips[i];
            var bounds = clip.Matrix.MapRect(DrawContext.ToSkia(clip.Rect));
            if (clip.Parent >= 0)
                bounds.Intersect(_clipBounds[clip.Parent]);
            _clipBounds.Add(bounds);
        }
    }

    public void Dispose() => Region.Dispose();
}
