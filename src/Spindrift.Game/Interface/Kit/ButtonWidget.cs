using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;

namespace Spindrift.Game.Interface.Kit;

/// <summary>A pressable kit button; <see cref="Text"/> is null for buttons that carry a symbol.</summary>
public sealed record ButtonWidget(Node Node, Button Button, Label? Text) : IWidget
{
    public static implicit operator Node(ButtonWidget widget) => widget.Node;

    /// <summary>Shows words already made (a price, a count) in place of the text of the button's key.</summary>
    public ButtonWidget SetText(string text)
    {
        if (Text is null)
            return this;
        if (Text.Node.GetComponent<Texts.Localize>() is { } localize)
            localize.Enabled = false;
        Text.Text = text;
        return this;
    }

    public ButtonWidget OnClick(Action action)
    {
        Button.Clicked += action;
        return this;
    }
}
