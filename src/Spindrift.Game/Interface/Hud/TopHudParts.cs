/*
 * Bundles what the top bar's builder made, and converts to its root node where a Node is expected.
 */
using Spindrift.Engine;
using Spindrift.Game.Interface.Kit;

namespace Spindrift.Game.Interface.Hud;

public sealed record TopHudParts(Node Node, UpperHUDHandler Handler, ButtonWidget Menu, BadgeWidget MenuBadge) : IWidget
{
    public static implicit operator Node(TopHudParts parts) => parts.Node;
}
