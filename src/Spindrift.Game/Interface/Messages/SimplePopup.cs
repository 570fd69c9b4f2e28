using Spindrift.Engine;
using Spindrift.Game.Interface.Popups;

namespace Spindrift.Game.Interface.Messages;

/// <summary>A popup that only marks its screen while open and runs a callback when it closes.</summary>
public sealed class SimplePopup : Component
{
    public required Popup Popup { get; init; }

    public void Show(Action? onClose) => Popup.Open(onClose);

    public void Close() => Popup.Close();
}
