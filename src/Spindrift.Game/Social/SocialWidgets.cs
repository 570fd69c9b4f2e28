using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;

namespace Spindrift.Game.Social;

/// <summary>The pieces the social screens share: scrolled lists of cards and the texts on them.</summary>
public static class SocialWidgets
{
    public const float RowSpacing = 10;

    /// <summary>How tall a social button's words stand on the screen, whatever the button's scale.</summary>
    private const float ButtonWords = 30;

    /// <summary>Room left of a field's text for its icon.</summary>
    private const float FieldIconRoom = 64;

    /// <summary>
    /// A masked, scrolled list whose content stacks its cards from the top and grows with them. The list has no
    /// plate of its own: its cards lie on the popup's panel, and an empty list shows the panel.
    /// </summary>
    public static (Node Scroll, Node Content) List(string name, float width, float height)
    {
        var content = new Node(name + "Content") { SizeDelta = new Vector2(width, height) }.With(
            new LayoutGroup { Spacing = RowSpacing, FitContent = true }
        );
        var viewport = new Node(name) { SizeDelta = new Vector2(width, height) }
            .With(new Image { Color = Color.Transparent, HitTarget = true })
            .With(new Mask())
            .With(new ScrollView { Content = content });
        viewport.Add(content);
        return (viewport, content);
    }

    /// <summary>A text on cream, left-aligned unless told otherwise, placed by its centre.</summary>
    public static Label Line(
        Node parent,
        string name,
        float size,
        float width,
        float x,
        float y,
        HorizontalAlign align = HorizontalAlign.Left,
        bool wrap = false
    )
    {
        var preset = TextPreset.Body.Sized(size).Aligned(align);
        var widget = Kit.Text(name, wrap ? preset.Wrapping() : preset, "");
        widget.Node.SizeDelta = new Vector2(width, wrap ? size * 2.6f : size * 1.5f);
        widget.Node.Position = new Vector3(x, y, 0);
        parent.Add(widget.Node);
        return widget.Text;
    }

    /// <summary>A keyed line: its words are the text of <paramref name="key"/>.</summary>
    public static Label Keyed(Node parent, string name, string key, float size, float width, float x, float y)
    {
        var label = Line(parent, name, size, width, x, y, HorizontalAlign.Center);
        label.Node.AddComponent(new Interface.Texts.Localize { Key = key });
        return label;
    }

    /// <summary>
    /// A word button at <paramref name="scale"/>, its plate <paramref name="lengthen"/> units longer for its words,
    /// which keep their size on the screen when the button is drawn smaller and shrink only where they must.
    /// </summary>
    public static ButtonWidget Button(
        Node parent,
        string name,
        ButtonColour colour,
        string key,
        float scale,
        float x,
        float y,
        bool wide = false,
        float lengthen = 0
    )
    {
        var button = Kit.Button(name, colour, key, wide);
        if (lengthen > 0)
            button = button.Lengthened(lengthen);
        button = button.Scaled(scale);
        if (button.Text is { } words)
            words.Style = words.Style with { Size = ButtonWords / scale };
        button.Node.Position = new Vector3(x, y, 0);
        parent.Add(button.Node);
        return button;
    }

    public static Image Icon(Node parent, string name, string icon, float size, float x, float y)
    {
        var widget = Kit.Icon(name, icon, size);
        widget.Node.Position = new Vector3(x, y, 0);
        parent.Add(widget.Node);
        return widget.Node.GetComponent<Image>()!;
    }

    /// <summary>A text field on the kit's input plate, with <paramref name="icon"/> at its left end when given.</summary>
    public static TextInput Input(
        Node parent,
        string name,
        float width,
        int maxLength,
        float x,
        float y,
        string? icon = null
    )
    {
        var node = new Node(name);
        Kit.SizeTo(node, "ui/input-field");
        node.SizeDelta = new Vector2(width, node.SizeDelta.Y);
        var art = new Node("Art").With(
            new Image("ui/input-field") { Mode = ImageMode.Sliced, Border = new Vector4(30, 30, 30, 30) }
        );
        var label = new Label("", TextPreset.Name.Aligned(HorizontalAlign.Left).Style, TextPreset.Name.Look);
        var text = new Node("Text").With(label);
        node.Add(art, text);
        art.Stretch();
        text.Stretch(icon is null ? 28 : FieldIconRoom, 8, 28, 8);
        if (icon is not null)
        {
            var mark = Kit.Icon(name + "Icon", icon, node.SizeDelta.Y * 0.62f).Node;
            node.Add(mark);
            mark.AnchorMin = mark.AnchorMax = new Vector2(0, 0.5f);
            mark.Position = new Vector3(FieldIconRoom / 2 + 4, 0, 0);
        }
        var input = node.AddComponent(new TextInput { Display = label, MaxLength = maxLength });
        node.Position = new Vector3(x, y, 0);
        parent.Add(node);
        return input;
    }
}
