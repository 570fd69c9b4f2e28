using Spindrift.Engine;

namespace Spindrift.Game.Data.Backend;

/// <summary>
/// A game without any overlay (run without a window) cannot ask the player: a failure is logged and the game
/// restarts at once; the update notice is logged and the game goes no further.
/// </summary>
internal sealed class HeadlessOverlay(Host host) : IConnectionOverlay
{
    public void ShowOverlay() { }

    public void DismissOverlay() { }

    public void ShowConnectionFailedPopup(string textKey, Action onButton)
    {
        host.Log.Warn("backend", "The connection closed: " + textKey);
        onButton();
    }

    public void ShowConnectionFailDontClose(string textKey, Action onButton) =>
        host.Log.Warn("backend", "The connection closed: " + textKey);
}
