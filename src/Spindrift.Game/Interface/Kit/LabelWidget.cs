/*
 * Pairs a widget's root node with its label, which ribbons hold on a child node.
 */
using Spindrift.Engine;
using Spindrift.Engine.Text;

namespace Spindrift.Game.Interface.Kit;

public sealed record LabelWidget(Node Node, Label Text) : IWidget
{
    public static implicit operator Node(LabelWidget widget) => widget.Node;
}
