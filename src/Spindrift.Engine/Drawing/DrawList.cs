using System.Numerics;
using SkiaSharp;
using Spindrift.Engine.Ui;

namespace Spindrift.Engine.Drawing;

/// <summary>
/// Everything visible in one frame, in drawing order, with the matrices that place it. Hit testing walks the
/// same list backwards, so what is drawn on top is what a pointer hits.
/// </summary>
public sealed class DrawList
{
    private readonly List<Item> _items = [];
    private readonly List<Clip> _clips = [];
    private readonly List<Group> _groups = [];

    internal readonly record struct Item(
        Graphic Graphic,
        SKMatrix Matrix,
        float Alpha,
        float PixelsPerUnit,
        int Clip,
        bool Hittable,
        LayerCache? Layer
    );

    /// <summary>The layer cache a subtree is drawn into: its matrix and alpha from the cache's node, and that node's clip.</summary>
    private readonly record struct LayerScope(LayerCache? Layer, Matrix4x4 Relative, float Alpha, int Clip);

    internal readonly record struct Clip(SKMatrix Matrix, RectF Rect, float Radius, int Parent);

    private sealed class Group
    {
        public int Order { get; set; }
        public bool Screen { get; set; }
        public int Sequence { get; set; }
        public List<Item> Items { get; } = [];
    }

    private readonly List<Group> _spareGroups = [];

    /// <summary>Kept while the host and canvas stay the same: each item sets its alpha and scale on it.</summary>
    private DrawContext? _context;

    public GameArea Area { get; private set; }

    /// <summary>
    /// Whether the list is the one a frame is drawn from: it then notes on each graphic the pixels per unit it is
    /// drawn at (<see cref="Graphic.CollectedPixelsPerUnit"/>), which lists made for hit tests, in other units, leave.
    /// </summary>
    internal bool Drawn { get; init; }

    public int Count => _items.Count;

    internal IReadOnlyList<Item> Items => _items;

    internal IReadOnlyList<Clip> Clips => _clips;

    /// <summary>Collects the host's visible graphics for a game area.</summary>
    public void Collect(Host host, GameArea area)
    {
        Area = area;
        _items.Clear();
        _clips.Clear();
        foreach (var group in _groups)
        {
            group.Items.Clear();
            _spareGroups.Add(group);
        }
        _groups.Clear();
        var pixels = Projection.ToPixels(area);
        var view = ViewMatrix(host);
        CollectScene(host.Scenes.Persistent, pixels, view);
        var loaded = host.Scenes.LoadedList;
        for (var i = 0; i < loaded.Count; i++)
            CollectScene(loaded[i], pixels, view);
        _groups.Sort(GroupOrder.Compare);
        for (var g = 0; g < _groups.Count; g++)
            _items.AddRange(_groups[g].Items);
    }

    /// <summary>World groups before screen groups, then by sort order, then in the order they were met.</summary>
    /// <remarks>A comparison, not a comparer: sorting by a comparer makes a delegate of it on every sort, every frame.</remarks>
    private static class GroupOrder
    {
        public static readonly Comparison<Group> Compare = static (a, b) =>
            a.Screen != b.Screen ? a.Screen.CompareTo(b.Screen)
            : a.Order != b.Order ? a.Order.CompareTo(b.Order)
            : a.Sequence.CompareTo(b.Sequence);
    }

    /// <summary>The topmost hittable graphic under a target pixel, and the point in its local units.</summary>
    public (Graphic Graphic, Vector2 Local)? HitTest(Vector2 pixel)
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (!item.Hittable || !item.Graphic.IsActiveAndEnabled)
                continue;
            if (!TryLocal(item.Matrix, pixel, out var local) || !item.Graphic.Hits(local))
                continue;
            if (!InsideClips(item.Clip, pixel))
                continue;
            return (item.Graphic, local);
        }
        return null;
    }

    /// <summary>Where a node's local point appears, in target pixels of the last collected area.</summary>
    public Vector2? Locate(Host host, Node node, Vector2 local)
    {
        var root = node.Root;
        var canvas = root.GetComponent<Canvas>();
        var pixels = Projection.ToPixels(Area);
        var parent = canvas is { Space: CanvasSpace.Screen }
            ? Projection.CanvasPlane * pixels
            : ViewMatrix(host) * pixels;
        var matrix = node.WorldMatrix * parent;
        var point = Projection.ToSkia(matrix).MapPoint(local.X, -local.Y);
        return float.IsFinite(point.X) && float.IsFinite(point.Y) ? new Vector2(point.X, point.Y) : null;
    }

    public void Render(Host host, SKCanvas canvas) => Render(host, canvas, null, default);

    /// <summary>
    /// Draws the items, or with <paramref name="damage"/> only those that reach into its rectangle <paramref name="spot"/>
    /// and are not hidden there.
    /// </summary>
    internal void Render(Host host, SKCanvas canvas, FrameDamage? damage, SKRectI spot)
    {
        if (_context is null || _context.Host != host || _context.Canvas != canvas)
            _context = new DrawContext(host, canvas);
        var context = _context;
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Alpha <= 0 || !item.Graphic.IsActiveAndEnabled || item.Layer is { Shown: true })
                continue;
            if (damage is not null && (!spot.IntersectsWith(damage.Reach(i)) || damage.Hidden(i, spot)))
                continue;
            canvas.Save();
            ApplyClips(canvas, item.Clip);
            canvas.SetMatrix(item.Matrix);
            context.Alpha = item.Alpha;
            context.PixelsPerUnit = item.PixelsPerUnit;
            try
            {
                item.Graphic.Draw(context);
            }
            catch (Exception exception)
            {
                host.Log.Exception(item.Graphic.GetType().Name, exception);
            }
            canvas.Restore();
        }
    }

    private void CollectScene(Scene scene, Matrix4x4 pixels, Matrix4x4 view)
    {
        var roots = scene.RootList;
        for (var r = 0; r < roots.Count; r++)
        {
            var root = roots[r];
            if (!root.ActiveInHierarchy)
                continue;
            var canvas = root.GetComponent<Canvas>();
            var screen = canvas is { Space: CanvasSpace.Screen };
            var parent = screen ? Projection.CanvasPlane * pixels : view * pixels;
            var group = NewGroup(canvas?.SortOrder ?? 0, screen);
            Visit(root, parent, 1, -1, group, canvas?.HitTesting ?? true, isGroupRoot: true, default);
        }
    }

    private Group NewGroup(int order, bool screen)
    {
        Group group;
        if (_spareGroups.Count > 0)
        {
            group = _spareGroups[^1];
            _spareGroups.RemoveAt(_spareGroups.Count - 1);
        }
        else
        {
            group = new Group();
        }
        group.Order = order;
        group.Screen = screen;
        group.Sequence = _groups.Count;
        _groups.Add(group);
        return group;
    }

    private void Visit(
        Node node,
        Matrix4x4 parent,
        float alpha,
        int clip,
        Group group,
        bool hitTesting,
        bool isGroupRoot,
        LayerScope scope
    )
    {
        if (!node.ActiveInHierarchy)
            return;
        var local = node.LocalMatrix;
        var matrix = local * parent;
        var fade = 1f;
        var components = node.ComponentList;
        for (var c = 0; c < components.Count; c++)
        {
            switch (components[c])
            {
                case Canvas { OverrideSorting: true } nested when !isGroupRoot && nested.IsActiveAndEnabled:
                    group = NewGroup(nested.SortOrder, group.Screen);
                    hitTesting = nested.HitTesting;
                    scope = default; // drawn in its own place in the order, not in the cache's picture
                    break;
                case Canvas nested when nested.IsActiveAndEnabled:
                    hitTesting = nested.HitTesting;
                    break;
                case CanvasGroup { IsActiveAndEnabled: true } fading:
                    fade *= fading.Alpha;
                    hitTesting &= fading.BlocksPointers;
                    break;
            }
        }
        alpha *= fade;
        if (alpha <= 0)
            return;
        if (matrix.M44 <= 0 && matrix.M14 == 0 && matrix.M24 == 0)
            return; // behind the eye
        var skia = Projection.ToSkia(matrix);
        var pixelsPerUnit = PixelsPerUnit(matrix);
        var opened =
            scope.Layer is null && node.GetComponent<LayerCache>() is { IsActiveAndEnabled: true } layer ? layer : null;
        if (opened is not null)
        {
            opened.BeginCollect();
            scope = new LayerScope(opened, Matrix4x4.Identity, 1, clip);
        }
        else if (scope.Layer is not null)
        {
            scope = scope with { Relative = local * scope.Relative, Alpha = scope.Alpha * fade };
        }
        for (var c = 0; c < components.Count; c++)
        {
            if (components[c] is not Graphic { IsActiveAndEnabled: true } graphic)
                continue;
            var own = graphic == opened;
            if (graphic is LayerCache && !own)
                continue; // a cache inside another one: the outer one keeps the pixels
            var part = own ? null : scope.Layer;
            part?.AddPart(graphic, scope.Relative, scope.Alpha, clip == scope.Clip);
            var hittable = hitTesting && graphic.HitTarget;
            if (Drawn)
                graphic.CollectedPixelsPerUnit = pixelsPerUnit;
            group.Items.Add(new Item(graphic, skia, alpha, pixelsPerUnit, clip, hittable, part));
        }
        if (node.GetComponent<Mask>() is { IsActiveAndEnabled: true } mask)
        {
            _clips.Add(new Clip(skia, node.Rect, mask.CornerRadius, clip));
            clip = _clips.Count - 1;
        }
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], matrix, alpha, clip, group, hitTesting, isGroupRoot: false, scope);
        opened?.EndCollect(skia, pixelsPerUnit);
    }

    private static Matrix4x4 ViewMatrix(Host host)
    {
        return Camera.Active(host) is { } camera && Matrix4x4.Invert(camera.Node.WorldMatrix, out var view)
            ? view
            : Matrix4x4.Identity;
    }

    private static float PixelsPerUnit(in Matrix4x4 m)
    {
        var w = m.M44 == 0 ? 1 : m.M44;
        var dx = (m.M11 * w - m.M41 * m.M14) / (w * w);
        var dy = (m.M12 * w - m.M42 * m.M14) / (w * w);
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    private static bool TryLocal(SKMatrix matrix, Vector2 pixel, out Vector2 local)
    {
        if (!matrix.TryInvert(out var inverse))
        {
            local = default;
            return false;
        }
        var point = inverse.MapPoint(pixel.X, pixel.Y);
        local = new Vector2(point.X, -point.Y);
        return true;
    }

    private bool InsideClips(int clip, Vector2 pixel)
    {
        for (var i = clip; i >= 0; i = _clips[i].Parent)
            if (!TryLocal(_clips[i].Matrix, pixel, out var local) || !_clips[i].Rect.Contains(local))
                return false;
        return true;
    }

    private void ApplyClips(SKCanvas canvas, int clip)
    {
        for (var i = clip; i >= 0; i = _clips[i].Parent)
        {
            var entry = _clips[i];
            canvas.SetMatrix(entry.Matrix);
            var rect = DrawContext.ToSkia(entry.Rect);
            if (entry.Radius > 0)
                canvas.ClipRoundRect(new SKRoundRect(rect, entry.Radius), antialias: true);
            else
                canvas.ClipRect(rect, antialias: true);
        }
    }
}
