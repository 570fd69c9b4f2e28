/*
 * Forwards the backend connection's calls to one loading overlay, which the caller supplies; only
 * the two popup calls do more, turning their key into text first.
 */
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Interface.Overlay;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.App.Startup;

/// <summary>The interface's loading overlay as the backend connection uses it, texts given by key.</summary>
public sealed class ConnectionOverlay(LoadingOverlay overlay) : IConnectionOverlay
{
    public void ShowOverlay() => overlay.ShowOverlay();

    public void DismissOverlay() => overlay.DismissOverlay();

    /// <summary>
    /// The key is looked up at each call, so nothing is cached here between popups.
    /// </summary>
    public void ShowConnectionFailedPopup(string textKey, Action onButton) =>
        overlay.ShowConnectionFailedPopup(Localization.GetText(textKey), onButton);

    public void ShowConnectionFailDontClose(string textKey, Action onButton) =>
        overlay.ShowConnectionFailDontClose(Localization.GetText(textKey), onButton);
}
