namespace Spindrift.Game.Data.Backend;

/// <summary>
/// The loading and connection overlay as the backend connection uses it. The interface's overlay registers
/// itself in the host's slots as this interface; texts are given by their keys.
/// </summary>
public interface IConnectionOverlay
{
    /// <summary>Covers the screen and blocks input until dismissed.</summary>
    void ShowOverlay();

    void DismissOverlay();

    /// <summary>A popup with the text and one button, which runs <paramref name="onButton"/>.</summary>
    void ShowConnectionFailedPopup(string textKey, Action onButton);

    /// <summary>A panel that never closes; its button runs <paramref name="onButton"/> and leaves it up.</summary>
    void ShowConnectionFailDontClose(string textKey, Action onButton);
}
