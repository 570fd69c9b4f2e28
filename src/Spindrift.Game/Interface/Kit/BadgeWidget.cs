using Spindrift.Engine;
using Spindrift.Engine.Text;

namespace Spindrift.Game.Interface.Kit;

/// <summary>The red dot with a count that sits on a button's corner; hidden while the count is 0.</summary>
public sealed record BadgeWidget(Node Node, Label Text) : IWidget
{
    public static implicit operator Node(BadgeWidget widget) => widget.Node;

    public void Show(int count)
    {
        Node.SetActive(count > 0);
        Text.Text = count > 99 ? "99+" : count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
