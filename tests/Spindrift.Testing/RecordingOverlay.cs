using Spindrift.Game.Data.Backend;

namespace Spindrift.Testing;

/// <summary>The connection overlay as a test sees it: whether it covers the screen, and the popups shown.</summary>
public sealed class RecordingOverlay : IConnectionOverlay
{
    private Action? _button;

    public bool Showing { get; private set; }

    /// <summary>Text keys of the popups, in order.</summary>
    public List<string> Popups { get; } = [];

    public bool PopupStays { get; private set; }

    public void ShowOverlay() => Showing = true;

    public void DismissOverlay() => Showing = false;

    public void ShowConnectionFailedPopup(string textKey, Action onButton)
    {
        Popups.Add(textKey);
        PopupStays = false;
        _button = onButton;
    }

    public void ShowConnectionFailDontClose(string textKey, Action onButton)
    {
        Popups.Add(textKey);
        PopupStays = true;
        _button = onButton;
    }

    /// <summary>Presses the popup's one button.</summary>
    public void PressButton()
    {
        var button = _button ?? throw new InvalidOperationException("No popup is showing.");
        if (!PopupStays)
            _button = null;
        button();
    }
}
