using Spindrift.Game.Data.Backend;

namespace Spindrift.Game.Pending;

/// <summary>
/// The connection overlay until the interface's own registers itself: it shows nothing, and a popup's button
/// runs at once.
/// </summary>
public sealed class LoadingOverlay : IConnectionOverlay
{
    public static readonly LoadingOverlay Neutral = new();

    public void ShowOverlay() { }

    public void DismissOverlay() { }

    public void ShowConnectionFailedPopup(string textKey, Action onButton) => onButton();

    public void ShowConnectionFailDontClose(string textKey, Action onButton) { }
}
