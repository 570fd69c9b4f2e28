using Spindrift.Engine;
using Spindrift.Engine.Text;

namespace Spindrift.Game.Interface.Kit;

/// <summary>An amount on a dark plate with its icon, and the shop's plus button when it has one.</summary>
public sealed record CounterWidget(Node Node, Label Amount, ButtonWidget? Plus) : IWidget
{
    public static implicit operator Node(CounterWidget widget) => widget.Node;
}
