using Spindrift.Engine;

namespace Spindrift.Game.Interface.Kit;

/// <summary>A kit widget with nothing to reach inside: a panel, an icon, a ribbon.</summary>
public sealed record Widget(Node Node) : IWidget
{
    public static implicit operator Node(Widget widget) => widget.Node;
}
