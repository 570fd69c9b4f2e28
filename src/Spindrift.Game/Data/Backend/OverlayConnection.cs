using Spindrift.Game.Interface.Overlay;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Data.Backend;

/// <summary>
/// The interface's loading overlay as the backend connection uses it, its texts looked up by key. While an error
/// shows, the overlay keeps its full-screen loading up behind it.
/// </summary>
public sealed class OverlayConnection : IConnectionOverlay
{
    private readonly LoadingOverlay _overlay;

    public OverlayConnection(LoadingOverlay overlay, Func<bool> showingError)
    {
        _overlay = overlay;
        overlay.ShowingError = showingError;
    }

    public void ShowOverlay() => _overlay.ShowOverlay();

    public void DismissOverlay() => _overlay.DismissOverlay();

    public void ShowConnectionFailedPopup(string textKey, Action onButton) =>
        _overlay.ShowConnectionFailedPopup(Localization.GetText(textKey), onButton);

    public void ShowConnectionFailDontClose(string textKey, Action onButton) =>
        _overlay.ShowConnectionFailDontClose(Localization.GetText(textKey), onButton);
}
