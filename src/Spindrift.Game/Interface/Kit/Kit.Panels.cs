using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Interface.Widgets;

namespace Spindrift.Game.Interface.Kit;

public static partial class Kit
{
    /// <summary>Corners of the wooden frame that keep their size when a panel stretches, in canvas units.</summary>
    private static readonly Vector4 FrameBorder = new(48, 48, 48, 48);

    /// <summary>The wooden popup frame with its cream board, at any size.</summary>
    public static Widget Panel(string name, float width, float height)
    {
        var image = new Image("ui/panel-popup") { Mode = ImageMode.Sliced, Border = FrameBorder };
        var node = new Node(name).With(image);
        node.SizeDelta = new Vector2(width, height);
        return new Widget(node);
    }

    /// <summary>A plain cream card without the wooden frame, for sections inside a screen.</summary>
    public static Widget Card(string name, float width, float height)
    {
        var image = new Image("ui/row-card") { Mode = ImageMode.Sliced, Border = new Vector4(24, 24, 24, 24) };
        var node = new Node(name).With(image);
        node.SizeDelta = new Vector2(width, height);
        return new Widget(node);
    }

    /// <summary>The red ribbon with white lettering; <paramref name="wide"/> for popup titles.</summary>
    public static LabelWidget Ribbon(string name, string textKey, bool wide = false)
    {
        var picture = wide ? "ui/ribbon-wide" : "ui/ribbon";
        var node = new Node(name);
        SizeTo(node, picture);
        ArtChild(node, picture).HitTarget = false;
        var label = new Label("", TextPreset.Title.Style, TextPreset.Title.Look);
        var text = new Node("Text")
            .With(label)
            .With(new Localize { Key = textKey })
            .With(new WarpText { Label = label, CurveScale = 10 });
        node.Add(text);
        LetteringFace.Letter(picture, text);
        return new LabelWidget(node, label);
    }

    /// <summary>A popup's title: the wide ribbon.</summary>
    public static LabelWidget Title(string name, string textKey) => Ribbon(name, textKey, wide: true);

    /// <summary>A tab; tapping it is the caller's to wire, <see cref="TabWidget.SetActive"/> shows the choice.</summary>
    public static TabWidget Tab(string name, string textKey, bool active)
    {
        var node = new Node(name);
        SizeTo(node, TabWidget.ActivePicture);
        var art = ArtChild(node, active ? TabWidget.ActivePicture : TabWidget.IdlePicture);
        var label = new Label("", TextPreset.OnButton(Palette.Gold, 24).Style, TextPreset.OnButton(Palette.Gold).Look);
        var text = new Node("Text").With(label).With(new Localize { Key = textKey });
        node.Add(text);
        text.Stretch(16, 8, 16, 12);
        var button = new Button();
        node.AddComponent(button);
        var tab = new TabWidget(node, button, art, label);
        tab.SetActive(active);
        return tab;
    }

    /// <summary>A red count badge for a button's corner.</summary>
    public static BadgeWidget Badge(string name, int count = 0)
    {
        var node = new Node(name);
        SizeTo(node, "ui/badge");
        ArtChild(node, "ui/badge").HitTarget = false;
        var label = new Label("", TextPreset.Badge.Style, TextPreset.Badge.Look);
        var text = new Node("Count").With(label);
        node.Add(text);
        text.Stretch(4, 6, 6, 4);
        var badge = new BadgeWidget(node, label);
        badge.Show(count);
        return badge;
    }

    /// <summary>A progress bar, green (progress) or blue (energy), with its count written over the fill.</summary>
    public static BarWidget Bar(string name, bool blue = false, bool longer = false)
    {
        var kind =
            blue ? "blue"
            : longer ? "green-long"
            : "green";
        var frame = $"ui/progress-{kind}-frame";
        var node = new Node(name);
        SizeTo(node, frame);
        ArtChild(node, frame).HitTarget = false;
        var track = new Node("Track");
        node.Add(track);
        var fillPicture = Host.Running.Pictures.Get($"ui/progress-{kind}-fill");
        var trackSize = fillPicture?.Size ?? node.SizeDelta * 0.9f;
        track.SizeDelta = trackSize;
        track.AnchorMin = track.AnchorMax = node.Pivot;
        var fill = new Node("Fill").With(
            new Image($"ui/progress-{kind}-fill") { Mode = ImageMode.Filled, HitTarget = false }
        );
        track.Add(fill);
        fill.Stretch();
        var label = new Label("", TextPreset.Counter.Sized(22).Style, TextPreset.Counter.Look);
        var text = new Node("Count").With(label);
        track.Add(text);
        text.Stretch();
        var slider = new Slider { Fill = fill, MinimumShare = 0 };
        track.AddComponent(slider);
        var bar = new BarWidget(node, slider, label);
        return bar;
    }

    /// <summary>
    /// A counter of the top bar: a dark plate, an icon on its left end, the amount, and a plus button when
    /// <paramref name="plusName"/> is given.
    /// </summary>
    public static CounterWidget Counter(string name, string icon, float plateWidth, string? plusName = null)
    {
        var plate = $"ui/counter-plate-{plateWidth:0}";
        var node = new Node(name);
        SizeTo(node, plate);
        ArtChild(node, plate).HitTarget = false;
        var iconNode = Icon("Icon", icon, 66).Node;
        node.Add(iconNode);
        iconNode.AnchorMin = iconNode.AnchorMax = new Vector2(0, 0.5f);
        iconNode.Position = new Vector3(12, 2, 0);
        var label = new Label("0", TextPreset.Counter.Style, TextPreset.Counter.Look);
        var text = new Node("Amount").With(label);
        node.Add(text);
        var plusRoom = plusName is null ? 10f : 52f;
        text.Stretch(44, 4, plusRoom, 4);
        ButtonWidget? plus = null;
        if (plusName is not null)
        {
            plus = Round(plusName, RoundKind.Plus);
            node.Add(plus.Node);
            plus.Node.AnchorMin = plus.Node.AnchorMax = new Vector2(1, 0.5f);
            plus.Node.Position = new Vector3(-26, 2, 0);
        }
        return new CounterWidget(node, label, plus);
    }
}
