using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Interface.Kit;

/// <summary>
/// Builders that compose engine nodes into the look's widgets. Each returns a fresh subtree named for the tests
/// that tap it; words come from the text documents by key, so they refill when the language changes.
/// </summary>
public static partial class Kit
{
    /// <summary>A label whose words are the text of <paramref name="key"/>.</summary>
    public static LabelWidget Label(string name, TextPreset preset, string key)
    {
        var widget = Text(name, preset, "");
        widget.Node.AddComponent(new Localize { Key = key });
        return widget;
    }

    /// <summary>A label showing <paramref name="text"/> as given: numbers, names, already localised words.</summary>
    public static LabelWidget Text(string name, TextPreset preset, string text)
    {
        var label = new Label(text, preset.Style, preset.Look);
        var node = new Node(name).With(label);
        node.SizeDelta = new Vector2(300, preset.Style.Size * 1.5f);
        return new LabelWidget(node, label);
    }

    /// <summary>A picture at its own size, its origin as the pivot.</summary>
    public static Widget Picture(string name, string pictureKey, float scale = 1)
    {
        var image = new Image(pictureKey) { HitTarget = false };
        var node = new Node(name).With(image);
        SizeTo(node, pictureKey, scale);
        return new Widget(node);
    }

    /// <summary>An icon of icons/, e.g. "coin", "gem", "star", at <paramref name="size"/> units across.</summary>
    public static Widget Icon(string name, string icon, float size = 48)
    {
        var key = "icons/" + icon;
        var widget = Picture(name, key);
        var picture = Host.Running.Pictures.Get(key);
        if (picture is not null && picture.Size.X > 0)
            widget.Node.SizeDelta = picture.Size * (size / MathF.Max(picture.Size.X, picture.Size.Y));
        return widget;
    }

    /// <summary>A full-rectangle colour, as for veils and backdrops.</summary>
    public static Widget Fill(string name, Color color, bool catchesPointers = false)
    {
        var node = new Node(name).With(new Image { Color = color, HitTarget = catchesPointers });
        return new Widget(node);
    }

    internal static void SizeTo(Node node, string pictureKey, float scale = 1)
    {
        if (Host.Running.Pictures.Get(pictureKey) is { } picture)
        {
            node.SizeDelta = picture.Size * scale;
            node.Pivot = picture.Pivot;
        }
        else
        {
            Host.Running.Log.Error("kit", $"Picture '{pictureKey}' is missing.");
        }
    }

    /// <summary>A child that sits on its parent's origin and takes a picture's size and pivot.</summary>
    internal static Image ArtChild(Node parent, string pictureKey, float scale = 1)
    {
        var image = new Image(pictureKey);
        var art = new Node("Art").With(image);
        parent.Add(art);
        art.AnchorMin = art.AnchorMax = parent.Pivot;
        SizeTo(art, pictureKey, scale);
        return image;
    }
}
