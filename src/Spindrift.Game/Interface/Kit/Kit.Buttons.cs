using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Interface.Kit;

public static partial class Kit
{
    /// <summary>Share of a button's height taken by its lip; the label centres on the face above it.</summary>
    private const float LipShare = 0.13f;

    /// <summary>A word button in <paramref name="colour"/>; <paramref name="wide"/> for the longer build and repair plates.</summary>
    public static ButtonWidget Button(string name, ButtonColour colour, string textKey, bool wide = false)
    {
        var (rest, pressed) = ButtonPictures(colour, wide);
        var ramp = RampOf(colour);
        var widget = PictureButton(name, rest, pressed, out var face);
        var label = new Label("", TextPreset.OnButton(ramp).Style, TextPreset.OnButton(ramp).Look);
        var text = new Node("Text").With(label).With(new Localize { Key = textKey });
        face.Add(text);
        text.Stretch(14, 4, 14, 2);
        if (colour == ButtonColour.Locked)
            widget.Button.Interactable = false;
        return widget with { Text = label };
    }

    /// <summary>
    /// Lengthens a word button's plate by <paramref name="extra"/> units for a long label: the rounded ends keep
    /// their shape, the middle stretches, and the label's box grows with it.
    /// </summary>
    public static ButtonWidget Lengthened(this ButtonWidget button, float extra)
    {
        var motion = button.Node.GetComponent<PressMotion>();
        if (motion is null)
            return button;
        var end = motion.Art.Node.SizeDelta.Y / 2;
        motion.Art.Mode = ImageMode.Sliced;
        motion.Art.Border = new Vector4(end, 0, end, 0);
        motion.ExtraWidth = extra;
        button.Node.SizeDelta += new Vector2(extra, 0);
        motion.Art.Node.SizeDelta += new Vector2(extra, 0);
        return button;
    }

    /// <summary>Draws a kit button at <paramref name="scale"/> of its size, which its press motion keeps.</summary>
    public static ButtonWidget Scaled(this ButtonWidget button, float scale)
    {
        button.Node.Scale = new Vector3(scale, scale, 1);
        if (button.Node.GetComponent<PressMotion>() is { } motion)
            motion.RestScale = button.Node.Scale;
        return button;
    }

    /// <summary>A round button with a symbol: the menu, close, plus and back buttons.</summary>
    public static ButtonWidget Round(string name, RoundKind kind)
    {
        var picture = kind switch
        {
            RoundKind.Menu => "ui/button-menu",
            RoundKind.Close => "ui/button-close",
            RoundKind.Plus => "ui/button-plus",
            RoundKind.Next => "ui/button-next",
            _ => "ui/button-back",
        };
        return PictureButton(name, picture, null, out _);
    }

    /// <summary>A button drawn by one picture, with its lip-closed form when there is one.</summary>
    public static ButtonWidget PictureButton(string name, string rest, string? pressed) =>
        PictureButton(name, rest, pressed, out _);

    private static ButtonWidget PictureButton(string name, string rest, string? pressed, out Node face)
    {
        var node = new Node(name);
        SizeTo(node, rest);
        var button = new Button();
        var art = ArtChild(node, rest);
        face = new Node("Face");
        node.Add(face);
        var height = node.SizeDelta.Y;
        face.Stretch(bottom: height * LipShare);
        node.AddComponent(button);
        node.AddComponent(
            new PressMotion
            {
                Button = button,
                Art = art,
                RestPicture = rest,
                PressedPicture = pressed,
                Face = face,
            }
        );
        return new ButtonWidget(node, button, null);
    }

    private static (string Up, string? Down) ButtonPictures(ButtonColour colour, bool wide)
    {
        var name = colour switch
        {
            ButtonColour.Green => "green",
            ButtonColour.Blue => "blue",
            ButtonColour.Orange => "orange",
            ButtonColour.Red => "red",
            ButtonColour.Purple => "purple",
            _ => "locked",
        };
        // The wide plates come in the buying, repairing and navigating colours only.
        if (wide && colour is ButtonColour.Green or ButtonColour.Orange or ButtonColour.Blue)
            return ($"ui/button-wide-{name}", $"ui/button-wide-{name}-pressed");
        if (wide && colour == ButtonColour.Locked)
            return ("ui/button-wide-locked", null);
        return colour == ButtonColour.Locked
            ? ("ui/button-locked", null)
            : ($"ui/button-{name}", $"ui/button-{name}-pressed");
    }

    public static Ramp RampOf(ButtonColour colour) =>
        colour switch
        {
            ButtonColour.Green => Palette.Leaf,
            ButtonColour.Blue => Palette.Blue,
            ButtonColour.Orange => Palette.Orange,
            ButtonColour.Red => Palette.Coral,
            ButtonColour.Purple => Palette.Plum,
            _ => Palette.Stone,
        };
}
