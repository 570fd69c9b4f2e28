/*
 * Finds what a finger could press at this moment by hit testing the drawn screen. On enters the
 * host and hands a list to Collect, which fills a fresh draw list, walks the persistent scene and
 * the loaded ones, and keeps the nodes that pass Presses, Inside and the hit test. Nothing is kept
 * between calls, so a result holds only until the screen changes.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Drawing;
using Spindrift.Engine.Ui;

namespace Spindrift.Testing;

/// <summary>
/// Everything on screen a finger could press: visible widgets that handle a press or a click, that are
/// interactable, and that a tap at their centre reaches, being topmost there.
/// </summary>
public static class TapTargets
{
    public static List<TapTarget> On(Host host)
    {
        var found = new List<TapTarget>();
        host.Enter(() => Collect(host, found));
        return found;
    }

    private static void Collect(Host host, List<TapTarget> found)
    {
        var list = new DrawList();
        var area = new GameArea(0, 0, GameArea.CanvasSize.X, GameArea.CanvasSize.Y);
        list.Collect(host, area);
        foreach (var scene in host.Scenes.Loaded.Prepend(host.Scenes.Persistent))
        foreach (var root in scene.Roots)
        foreach (var node in root.SelfAndDescendants(includeInactive: false))
        {
            if (!Presses(node))
                continue;
            if (list.Locate(host, node, node.Rect.Center) is not { } pixel)
                continue;
            var point = area.ToCanvas(pixel.X, pixel.Y);
            if (!Inside(point) || list.HitTest(area.ToPixels(point)) is not { } hit)
                continue;
            // The topmost graphic may be a child of the widget, such as a label on a button, so a
            // hit below the node counts too.
            if (hit.Graphic.Node.IsSelfOrDescendantOf(node))
                found.Add(new TapTarget(node, point));
        }
    }

    private static bool Presses(Node node)
    {
        // A button's interactable state decides alone, even when the node also has a press
        // handler.
        if (node.GetComponent<Button>() is { } button)
            return button.IsInteractable;
        return node.GetComponent<IPointerClickHandler>() is not null
            || node.GetComponent<IPointerDownHandler>() is not null;
    }

    private static bool Inside(Vector2 point) =>
        point.X >= 0 && point.Y >= 0 && point.X <= GameArea.CanvasSize.X && point.Y <= GameArea.CanvasSize.Y;
}
