/*
 * Builds the pictures, buttons and lettering that the island screens are put together from. The
 * node builders each return a new node with its component attached but no parent, so the caller
 * must add it to a tree. PictureButton goes through Picture, and both lettering methods go through
 * Text, where the fitting rules are set.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Islands.Construction;

/// <summary>Small constructors for the islands' screens: pictures at their own size, and lettering from the texts.</summary>
internal static class Widgets
{
    public static Node Picture(string name, string key, float x, float y, float scale = 1, bool hit = false)
    {
        var node = new Node(name) { Position = new Vector3(x, y, 0) }.With(new Image(key) { HitTarget = hit });
        node.GetComponent<Image>()!.NativeSize(scale);
        return node;
    }

    /// <summary>A picture that takes taps.</summary>
    public static Node PictureButton(string name, string key, float x, float y, float scale = 1)
    {
        // Picture leaves hits off by default; without this flag the button's image would take no
        // taps.
        var node = Picture(name, key, x, y, scale, hit: true);
        node.With(new Button());
        return node;
    }

    /// <summary>Stroked white lettering over a dark drop, as on buttons and ribbons.</summary>
    public static Node Lettering(string name, string text, float size, Color dark, float width, float height) =>
        Text(name, text, Engine.Text.Lettering.Look(dark, Color.White), size, width, height);

    /// <summary>Plain brown lettering on cream.</summary>
    public static Node OnCream(
        string name,
        string text,
        float size,
        float width,
        float height,
        HorizontalAlign align
    ) => Text(name, text, Engine.Text.Lettering.OnCream, size, width, height, align);

    public static Node Text(
        string name,
        string text,
        TextLook look,
        float size,
        float width,
        float height,
        HorizontalAlign align = HorizontalAlign.Center
    )
    {
        // With wrapping off, a long translation stays on one line and shrinks to the box, from the
        // given size down to MinSize.
        var style = Engine.Text.Lettering.Style(size) with { Horizontal = align, Wrap = false };
        return new Node(name) { SizeDelta = new Vector2(width, height) }.With(
            new Label(text, style.Shrinking(Engine.Text.Lettering.MinSize), look)
        );
    }

    /// <summary>
    /// Looked up once, at the call: the plain string does not follow a later change of language by
    /// itself.
    /// </summary>
    public static string Say(string key) => Localization.GetText(key);

    public static Color Dark(Ramp ramp) => ramp.Outline;
}
