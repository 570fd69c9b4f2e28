using SkiaSharp;
using Spindrift.Engine.Ui;

namespace Spindrift.Engine.Drawing;

/// <summary>
/// What changed on screen since the frame before: the pixels of every graphic that moved, changed its look, appeared
/// or went, in target pixels. A frame kept from the last one is then drawn again only there; a screen where only an
/// idle character breathes redraws that character and nothing else.
/// </summary>
/// <remarks>
/// The changed spots are given as a few rectangles, each drawn again on its own under a rectangular clip: a GPU
/// scissors such a clip for free, while a clip of many pieces costs it a stencil that every graphic beneath pays for
/// over its whole size, seen or not.
/// </remarks>
internal sealed class FrameDamage
{
    /// <summary>
    /// Frames a graphic must hold still before its pixels are trusted to stay: pictures and kept layers settle on
    /// sharper rasters a few frames after they stop, and those frames must still be drawn. A graphic that says it
    /// is not settling, as a picture that only moved, is trusted from the first frame it holds.
    /// </summary>
    private const int SettleFrames = 6;

    /// <summary>Pixels around a graphic's ink for antialiasing that reaches past it.</summary>
    private const int Margin = 2;

    /// <summary>
    /// Pixels that two spots may waste when drawn as one rectangle: less than what a pass of its own costs, which
    /// walks the whole list and sets up every graphic it meets again.
    /// </summary>
    private const int MergeSlack = 48 * 48;

    /// <summary>Pixels in from an opaque box's edges that are not trusted to hide what lies beneath.</summary>
    private const int OpaqueGuard = 1;

    /// <summary>Rectangles drawn at most in a frame; more are joined where that wastes the fewest pixels.</summary>
    private const int MaxRects = 24;

    /// <summary>
    /// The share of the target past which the rectangles may be drawn as one pass over the rectangle that holds them
    /// all: each rectangle walks the list again, so a screen that changes nearly everywhere would pay several passes.
    /// They are joined only where the one pass paints no more than the several: round a popup's panel, where the
    /// panel hides the screen behind, one pass over the screen would draw all of that screen again.
    /// </summary>
    private const double WholeShare = 0.5;

    /// <summary>What a draw costs besides its pixels, as pixels: setting up its pass, its texture and its shader.</summary>
    private const long DrawCost = 48 * 48;

    /// <summary>How a graphic was drawn last frame, and for how many frames running it has been drawn the same.</summary>
    private readonly record struct Mark(
        long? Version,
        SKMatrix Matrix,
        float Alpha,
        SKRectI Ink,
        SKRectI Opaque,
        int Order,
        int Steady
    );

    /// <summary>
    /// Pixels to draw again because of the item at <paramref name="Order"/>: in this frame's order, or with
    /// <paramref name="Before"/> in the last frame's, where its old pixels lay.
    /// </summary>
    private readonly record struct Spot(SKRectI Rect, int Order, bool Before);

    /// <summary>
    /// An item drawn the same as in the last frame, which hides all beneath it in <paramref name="Rect"/>: in this
    /// frame at <paramref name="Order"/>, in the last one at <paramref name="OrderBefore"/>.
    /// </summary>
    private readonly record struct Cover(SKRectI Rect, int Order, int OrderBefore);

    /// <summary>An item of this frame that paints <paramref name="Rect"/> fully opaque, at <paramref name="Order"/>.</summary>
    private readonly record struct Occluder(SKRectI Rect, int Order);

    private Dictionary<Graphic, Mark> _marks = [];
    private Dictionary<Graphic, Mark> _previous = [];
    private readonly List<SKRectI> _reach = [];
    private readonly List<SKRect> _clipBounds = [];
    private readonly List<Spot> _spots = [];
    private readonly List<Cover> _covers = [];
    private readonly List<Occluder> _occluders = [];
    private readonly List<SKRectI> _pieces = [];
    private readonly List<SKRectI> _cut = [];
    private readonly List<SKRectI> _rects = [];

    /// <summary>The pixels to draw again this frame, as rectangles that may overlap.</summary>
    public IReadOnlyList<SKRectI> Rects => _rects;

    /// <summary>Where the list's item of that index may paint, for skipping what lies wholly outside the region.</summary>
    public SKRectI Reach(int item) => _reach[item];

    /// <summary>
    /// Whether all that the item of that index may paint within <paramref name="region"/> lies under an item drawn
    /// after it that paints there fully opaque, so drawing it would change no pixel: the screen behind a popup's
    /// panel is then not drawn again where the panel hides it, however much changed over the panel.
    /// </summary>
    public bool Hidden(int item, SKRectI region)
    {
        var seen = SKRectI.Intersect(region, _reach[item]);
        for (var o = _occluders.Count - 1; o >= 0 && _occluders[o].Order > item; o--)
            if (_occluders[o].Rect.Contains(seen))
                return true;
        return false;
    }

    /// <summary>
    /// Compares the list's items with the last frame's; false when no pixel changed. <paramref name="drawn"/> is
    /// where the items are drawn at all, within the target <paramref name="whole"/>.
    /// </summary>
    public bool Find(DrawList list, SKRectI whole, SKRectI drawn, bool everything)
    {
        _spots.Clear();
        _covers.Clear();
        _occluders.Clear();
        _rects.Clear();
        MeasureClips(list);
        (_previous, _marks) = (_marks, _previous);
        _marks.Clear();
        _reach.Clear();
        var lastOrder = -1;
        var layer = -1;
        var items = list.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var kept = item.Graphic is LayerCache;
            // A kept layer paints exactly its parts' pixels, and its parts stay in the list: they carry its changes.
            var ink = kept ? SKRectI.Empty : InkOf(item, whole);
            var opaque = kept ? SKRectI.Empty : OpaqueOf(item, drawn);
            _reach.Add(kept ? SKRectI.Empty : ink);
            if (kept)
                layer = i;
            else if (item.Layer is not null && layer >= 0 && items[layer].Graphic == item.Layer)
                _reach[layer] = Joined(_reach[layer], ink); // the kept picture paints where its parts would
            if (!opaque.IsEmpty)
                _occluders.Add(new Occluder(opaque, i));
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
                    if (!opaque.IsEmpty && last.Opaque == opaque)
                        _covers.Add(new Cover(opaque, i, last.Order));
                }
                else
                {
                    Add(new Spot(last.Ink, last.Order, Before: true));
                }
            }
            // The parts of a kept layer carry its settling too: it moves onto a raster at rest after they hold.
            if (steady == 0 || (steady < SettleFrames && (item.Layer is not null || item.Graphic.Settling)))
                Add(new Spot(ink, i, Before: false));
            _marks[item.Graphic] = new Mark(version, item.Matrix, item.Alpha, ink, opaque, i, steady);
        }
        foreach (var gone in _previous.Values)
            Add(new Spot(gone.Ink, gone.Order, Before: true));
        _previous.Clear();
        if (everything)
            _rects.Add(whole);
        else
            Coalesce(whole);
        return _rects.Count > 0;
    }

    /// <summary>Forgets the last frame: the next one is drawn whole.</summary>
    public void Forget()
    {
        _marks.Clear();
        _previous.Clear();
    }

    private void Add(Spot spot)
    {
        if (!spot.Rect.IsEmpty)
            _spots.Add(spot);
    }

    /// <summary>
    /// What of a spot is not hidden, in this frame and the last alike, under an item above it that was drawn the
    /// same in both: those pixels are the same in both frames, whatever changed beneath. Left in <see cref="_pieces"/>.
    /// </summary>
    private void Uncovered(Spot spot, SKRectI whole)
    {
        _pieces.Clear();
        _pieces.Add(SKRectI.Intersect(spot.Rect, whole));
        for (var c = 0; c < _covers.Count && _pieces.Count > 0; c++)
        {
            var cover = _covers[c];
            if ((spot.Before ? cover.OrderBefore : cover.Order) <= spot.Order)
                continue;
            _cut.Clear();
            for (var p = 0; p < _pieces.Count; p++)
                Cut(_pieces[p], cover.Rect, _cut);
            _pieces.Clear();
            _pieces.AddRange(_cut);
        }
    }

    /// <summary>Adds the parts of a rectangle outside a hole: at most a band above and below and a strip either side.</summary>
    private static void Cut(SKRectI rect, SKRectI hole, List<SKRectI> parts)
    {
        var overlap = SKRectI.Intersect(rect, hole);
        if (overlap.IsEmpty)
        {
            if (!rect.IsEmpty)
                parts.Add(rect);
            return;
        }
        AddPart(parts, new SKRectI(rect.Left, rect.Top, rect.Right, overlap.Top));
        AddPart(parts, new SKRectI(rect.Left, overlap.Bottom, rect.Right, rect.Bottom));
        AddPart(parts, new SKRectI(rect.Left, overlap.Top, overlap.Left, overlap.Bottom));
        AddPart(parts, new SKRectI(overlap.Right, overlap.Top, rect.Right, overlap.Bottom));
    }

    private static void AddPart(List<SKRectI> parts, SKRectI part)
    {
        if (part.Width > 0 && part.Height > 0)
            parts.Add(part);
    }

    /// <summary>
    /// Gathers the spots into rectangles within the target: each spot joins one that overlaps it or lies close
    /// (wasting at most <see cref="MergeSlack"/> pixels), the result again, until it joins none; then the rectangles
    /// that waste the fewest pixels together are joined until few are left.
    /// </summary>
    private void Coalesce(SKRectI whole)
    {
        for (var s = 0; s < _spots.Count; s++)
        {
            Uncovered(_spots[s], whole);
            for (var p = 0; p < _pieces.Count; p++)
                Gather(_pieces[p]);
        }
        while (_rects.Count > MaxRects)
            JoinBest();
        if (_rects.Count > 1 && AreaOf(_rects) > AreaOf(whole) * WholeShare && PaintedJoined() <= PaintedApart())
            JoinAll();
    }

    private long PaintedApart()
    {
        var painted = 0L;
        for (var r = 0; r < _rects.Count; r++)
            painted += Painted(_rects[r]);
        return painted;
    }

    private long PaintedJoined()
    {
        var all = _rects[0];
        for (var r = 1; r < _rects.Count; r++)
            all = Union(all, _rects[r]);
        return Painted(all);
    }

    /// <summary>
    /// What drawing the items within a rectangle costs: the pixels each paints there and its <see cref="DrawCost"/>,
    /// but for those hidden there.
    /// </summary>
    private long Painted(SKRectI rect)
    {
        var painted = 0L;
        for (var i = 0; i < _reach.Count; i++)
        {
            var seen = SKRectI.Intersect(rect, _reach[i]);
            if (!seen.IsEmpty && !Hidden(i, rect))
                painted += AreaOf(seen) + DrawCost;
        }
        return painted;
    }

    /// <summary>Joins a spot to the rectangles it overlaps or lies close to, the result again, until it joins none.</summary>
    private void Gather(SKRectI spot)
    {
        for (var r = 0; r < _rects.Count; r++)
        {
            if (Waste(_rects[r], spot) > MergeSlack)
                continue;
            spot = Union(_rects[r], spot);
            _rects[r] = _rects[^1];
            _rects.RemoveAt(_rects.Count - 1);
            r = -1; // the grown spot may now reach rectangles it passed
        }
        _rects.Add(spot);
    }

    /// <summary>Joins every rectangle into the one that holds them all.</summary>
    private void JoinAll()
    {
        var all = _rects[0];
        for (var r = 1; r < _rects.Count; r++)
            all = Union(all, _rects[r]);
        _rects.Clear();
        _rects.Add(all);
    }

    /// <summary>Joins the two rectangles whose union wastes the fewest pixels.</summary>
    private void JoinBest()
    {
        var (best, bestA, bestB) = (long.MaxValue, -1, -1);
        for (var a = 0; a < _rects.Count; a++)
        for (var b = a + 1; b < _rects.Count; b++)
        {
            var waste = Waste(_rects[a], _rects[b]);
            if (waste < best)
                (best, bestA, bestB) = (waste, a, b);
        }
        _rects[bestA] = Union(_rects[bestA], _rects[bestB]);
        _rects.RemoveAt(bestB);
    }

    /// <summary>Pixels the union of two rectangles covers that neither does.</summary>
    private static long Waste(SKRectI a, SKRectI b)
    {
        var union = Union(a, b);
        var overlap = SKRectI.Intersect(a, b);
        return AreaOf(union) - AreaOf(a) - AreaOf(b) + AreaOf(overlap);
    }

    private static SKRectI Union(SKRectI a, SKRectI b) =>
        new(Math.Min(a.Left, b.Left), Math.Min(a.Top, b.Top), Math.Max(a.Right, b.Right), Math.Max(a.Bottom, b.Bottom));

    private static SKRectI Joined(SKRectI a, SKRectI b) =>
        a.IsEmpty ? b
        : b.IsEmpty ? a
        : Union(a, b);

    private static long AreaOf(List<SKRectI> rects)
    {
        var area = 0L;
        for (var r = 0; r < rects.Count; r++)
            area += AreaOf(rects[r]);
        return area;
    }

    private static long AreaOf(SKRectI rect) => rect.IsEmpty ? 0 : (long)rect.Width * rect.Height;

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
        // A graphic that ends at the target's edge, such as scenery carried on past the screen, paints none of it.
        if (!pixels.IntersectsWith(whole))
            return SKRectI.Empty;
        pixels.Inflate(Margin, Margin);
        pixels.Intersect(whole);
        return pixels;
    }

    /// <summary>
    /// The whole pixels an item paints opaque, a pixel in from the edges its smoothing and filtering soften; empty for
    /// one faded, clipped, kept in a layer, or turned.
    /// </summary>
    private static SKRectI OpaqueOf(in DrawList.Item item, SKRectI drawn)
    {
        var m = item.Matrix;
        if (item.Alpha < 1 || item.Clip >= 0 || item.Layer is not null)
            return SKRectI.Empty;
        if (m.SkewX != 0 || m.SkewY != 0 || m.Persp0 != 0 || m.Persp1 != 0)
            return SKRectI.Empty;
        var local = item.Graphic.OpaqueRect();
        if (local.IsEmpty)
            return SKRectI.Empty;
        var rect = m.MapRect(local);
        if (!float.IsFinite(rect.Left + rect.Top + rect.Right + rect.Bottom))
            return SKRectI.Empty;
        var pixels = new SKRectI(
            (int)MathF.Ceiling(rect.Left) + OpaqueGuard,
            (int)MathF.Ceiling(rect.Top) + OpaqueGuard,
            (int)MathF.Floor(rect.Right) - OpaqueGuard,
            (int)MathF.Floor(rect.Bottom) - OpaqueGuard
        );
        pixels.Intersect(drawn);
        return pixels.Width > 0 && pixels.Height > 0 ? pixels : SKRectI.Empty;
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
}
