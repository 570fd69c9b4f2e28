using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Drawing;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;

namespace Spindrift.Testing;

/// <summary>
/// Acts on a host only as a player can: it finds a widget by name, checks that a tap at its centre really hits it
/// (so a covered or disabled button fails), and presses through the input queue, one frame at a time.
/// </summary>
public sealed class Finger(Host host, Action<int> frames)
{
    private const int HoldFrames = 2;

    /// <summary>Taps the visible node called <paramref name="name"/>; fails if something else would be hit.</summary>
    public void Tap(string name) => TapAt(TapPoint(name));

    /// <summary>Where the middle of the visible node called <paramref name="name"/> lies on the canvas.</summary>
    public Vector2 CentreOf(string name) =>
        CentreOnCanvas(Find(name) ?? throw new WidgetNotFoundException($"No visible '{name}'."));

    /// <summary>Where a point of a node, in its own units, lies on the canvas, through the same projection as drawing.</summary>
    public Vector2 PointOf(Node node, Vector2 local) => OnCanvas(node, local);

    /// <summary>
    /// Whether some of the node's rectangle lies on the screen, through the same projection as drawing; a node that is
    /// not active, or whose rectangle lies wholly off the edges, is not in view.
    /// </summary>
    public bool InView(Node node)
    {
        var points = Corners(node);
        return points.Count == 4
            && points.Max(p => p.X) > 0
            && points.Min(p => p.X) < GameArea.CanvasSize.X
            && points.Max(p => p.Y) > 0
            && points.Min(p => p.Y) < GameArea.CanvasSize.Y;
    }

    /// <summary>
    /// How far across the screen the node's rectangle reaches, its left and right edges in canvas units clipped to the
    /// screen, through the same projection as drawing; null when it is not in view.
    /// </summary>
    public (float Left, float Right)? Across(Node node)
    {
        if (!InView(node))
            return null;
        var xs = Corners(node).Select(p => p.X).ToList();
        return (Math.Max(0, xs.Min()), Math.Min(GameArea.CanvasSize.X, xs.Max()));
    }

    /// <summary>The corners of an active node's rectangle on the canvas as drawn; none for a node not drawn.</summary>
    private List<Vector2> Corners(Node node)
    {
        List<Vector2> points = [];
        host.Enter(() =>
        {
            if (!node.ActiveInHierarchy)
                return;
            var list = new DrawList();
            var area = new GameArea(0, 0, GameArea.CanvasSize.X, GameArea.CanvasSize.Y);
            list.Collect(host, area);
            var rect = node.Rect;
            Vector2[] corners = [rect.Min, rect.Max, new(rect.X, rect.Top), new(rect.Right, rect.Y)];
            points = corners
                .Select(c => list.Locate(host, node, c))
                .OfType<Vector2>()
                .Select(p => area.ToCanvas(p.X, p.Y))
                .ToList();
        });
        return points;
    }

    /// <summary>Taps a canvas point, whatever is there.</summary>
    public void TapAt(Vector2 point)
    {
        host.Input.PointerMove(point);
        host.Input.PointerDown(point);
        frames(HoldFrames);
        host.Input.PointerUp(point);
        frames(1);
    }

    /// <summary>Holds the pointer on a widget for <paramref name="seconds"/> of frames, then lets go.</summary>
    public void Hold(string name, int holdFrames) => HoldAt(TapPoint(name), holdFrames);

    /// <summary>Holds the pointer on a canvas point for a number of frames, then lets go.</summary>
    public void HoldAt(Vector2 point, int holdFrames)
    {
        host.Input.PointerMove(point);
        host.Input.PointerDown(point);
        frames(holdFrames);
        host.Input.PointerUp(point);
        frames(1);
    }

    /// <summary>Drags from one canvas point to another over a few frames.</summary>
    public void Swipe(Vector2 from, Vector2 to, int steps = 6)
    {
        host.Input.PointerDown(from);
        frames(1);
        for (var i = 1; i <= steps; i++)
        {
            host.Input.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            frames(1);
        }
        host.Input.PointerUp(to);
        frames(1);
    }

    public void Press(Key key)
    {
        host.Input.KeyDown(key);
        frames(1);
        host.Input.KeyUp(key);
        frames(1);
    }

    /// <summary>Whether a widget of that name is on screen and would take a tap.</summary>
    public bool CanTap(string name) => TryTapPoint(name, out _, out _);

    /// <summary>Why a tap on the widget would not reach it; empty when it would.</summary>
    public string WhyNot(string name) => TryTapPoint(name, out _, out var why) ? "" : why;

    /// <summary>The text of the visible label called <paramref name="name"/> (or the first label inside it).</summary>
    public string Reads(string name)
    {
        var node = Find(name) ?? throw new WidgetNotFoundException($"No visible '{name}' to read.");
        var label = node.GetComponent<Label>() ?? node.GetComponentInChildren<Label>();
        return label?.Block.PlainText ?? throw new WidgetNotFoundException($"'{name}' shows no text.");
    }

    public Node? Find(string name)
    {
        var result = (Node?)null;
        host.Enter(() => result = FindVisible(name));
        return result;
    }

    private Vector2 TapPoint(string name)
    {
        if (TryTapPoint(name, out var point, out var why))
            return point;
        throw new WidgetNotFoundException(why);
    }

    private bool TryTapPoint(string name, out Vector2 point, out string why)
    {
        var found = Find(name);
        point = default;
        if (found is null)
        {
            why = $"No visible '{name}' to tap.";
            return false;
        }
        point = CentreOnCanvas(found);
        if (!OnScreen(point))
        {
            why = $"'{name}' has its centre off the screen.";
            return false;
        }
        Graphic? hit = null;
        var centre = point;
        host.Enter(() => hit = EventSystem.For(host).HitTest(centre));
        if (hit is null || !hit.Node.IsSelfOrDescendantOf(found))
        {
            why = $"A tap on '{name}' would hit '{hit?.Node.Name ?? "nothing"}' instead.";
            return false;
        }
        if (found.GetComponentInParent<Button>() is { } button && !button.IsInteractable)
        {
            why = $"'{name}' is disabled.";
            return false;
        }
        why = "";
        return true;
    }

    /// <summary>Inside the game area, edges excluded: a finger cannot press where nothing is drawn.</summary>
    private static bool OnScreen(Vector2 point) =>
        point.X > 0 && point.Y > 0 && point.X < GameArea.CanvasSize.X && point.Y < GameArea.CanvasSize.Y;

    private Node? FindVisible(string name)
    {
        foreach (var scene in host.Scenes.Loaded.Prepend(host.Scenes.Persistent))
        foreach (var root in scene.Roots)
        foreach (var node in root.SelfAndDescendants(includeInactive: false))
            if (node.Name == name)
                return node;
        return null;
    }

    /// <summary>The centre of a node's rectangle in canvas units, through the same projection as drawing.</summary>
    private Vector2 CentreOnCanvas(Node node) => OnCanvas(node, node.Rect.Center);

    private Vector2 OnCanvas(Node node, Vector2 centre)
    {
        var list = new DrawList();
        var area = new GameArea(0, 0, GameArea.CanvasSize.X, GameArea.CanvasSize.Y);
        var result = Vector2.Zero;
        host.Enter(() =>
        {
            list.Collect(host, area);
            result = list.Locate(host, node, centre) is { } pixel ? area.ToCanvas(pixel.X, pixel.Y) : Vector2.Zero;
        });
        return result;
    }
}
