using Spindrift.Engine;

namespace Spindrift.Game.App;

/// <summary>
/// A screen or popup as the screen registry knows it: its flow screen, how it opens and closes, and the parts of
/// the scene it shows and hides while it is open. Opening and closing push and pop the flow screen and take the
/// back key themselves (a <see cref="Interface.Popups.Popup"/> does).
/// </summary>
public sealed class RegisteredScreen
{
    public required FlowScreen Flow { get; init; }

    /// <summary>Opens it; the callback runs once when it closes.</summary>
    public required Action<Action?> Open { get; init; }

    public required Action Close { get; init; }

    public required Func<bool> IsOpen { get; init; }

    /// <summary>Shown while it is open, hidden again when it closes.</summary>
    public IReadOnlyList<Node> Shows { get; init; } = [];

    /// <summary>Hidden while it is open, shown again when it closes.</summary>
    public IReadOnlyList<Node> Hides { get; init; } = [];
}
