using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;

namespace Spindrift.Game.Interface.Kit;

/// <summary>A pressable kit button; <see cref="Text"/> is null for buttons that carry a symbol.</summary>
public sealed record ButtonWidget(Node Node, Button Button, Label? Text) : IWidget
{
    public static implicit operator Node(ButtonWidget widget) => widget.Node;

    public ButtonWidget OnClick(Action action)
    {
        Button.Clicked += action;
        return this;
    }
}
