namespace Spindrift.Game.Pending;

/// <summary>The out-of-spins offer, until the shop's offers are built: it closes at once.</summary>
public sealed class OutOfSpinsContextualHUD
{
    public void Open(Action onClose) => onClose();
}
