using Spindrift.Engine;
using Spindrift.Game.Interface.Kit;

namespace Spindrift.Game.Interface.Popups;

/// <summary>A built popup frame: its root, the open/close component, and the places to fill.</summary>
public sealed record PopupParts(
    Node Root,
    Popup Popup,
    Node Window,
    Node Content,
    LabelWidget Title,
    ButtonWidget? Close
) : IWidget
{
    Node IWidget.Node => Root;

    public static implicit operator Node(PopupParts parts) => parts.Root;
}
