using Spindrift.Engine;

namespace Spindrift.Game.Interface.Notch;

/// <summary>Marks a notch bar, the top or the bottom one; its height comes from the notch manager.</summary>
public sealed class NotchCanvasOffset : Component
{
    public required bool m_top { get; init; }

    protected override void Awake() => ScreenNotchManager.Instance.ApplyNotch(Node, m_top);
}
