using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;

namespace Spindrift.Game.Wheel.Screen;

/// <summary>Small makers for the wheel screen's pictures and lettering.</summary>
internal static class ScreenArt
{
    /// <summary>A picture at its own size times <paramref name="scale"/>, its origin at <paramref name="at"/>.</summary>
    public static Node Picture(string name, string key, Vector2 at, float scale = 1, bool hits = false)
    {
        var node = new Node(name) { Position = new Vector3(at, 0) };
        var image = node.AddComponent(new Image(key) { HitTarget = hits });
        node.Scale = new Vector3(scale, scale, 1);
        image.NativeSize();
        return node;
    }

    /// <summary>Stroked lettering in a box of <paramref name="box"/> units, shrinking to fit.</summary>
    public static Node Text(string name, string text, float size, Color fill, Color dark, Vector2 at, Vector2 box)
    {
        var node = new Node(name) { Position = new Vector3(at, 0), SizeDelta = box };
        node.AddComponent(new Label(text, Lettering.Style(size) with { Wrap = false }, Lettering.Look(dark, fill)));
        return node;
    }

    public static Label LabelOf(Node node) => node.GetComponent<Label>()!;

    public static Image ImageOf(Node node) => node.GetComponent<Image>()!;
}
