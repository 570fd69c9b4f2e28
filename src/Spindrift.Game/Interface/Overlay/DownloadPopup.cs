/*
 * Shows two texts and one button that runs the caller's callback and closes the popup. Build
 * assembles the widgets and attaches the component, Awake wires the button to Confirm, and
 * ShowDownloadPopup then stores the texts and callback before opening.
 */
using Spindrift.Engine.Text;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Interface.Overlay;

/// <summary>Asks before downloading islands over mobile data, or tells of a failed or cancelled download.</summary>
public sealed class DownloadPopup : Engine.Component
{
    public const string TitleKey = "network_downloadTitle";

    /// <summary>
    /// Null before the first show and after a confirm; showing again replaces a pending callback
    /// without running it.
    /// </summary>
    private Action? _onClose;

    public required Popup Popup { get; init; }

    public required Label txUpperBody { get; init; }

    public required Label txLowerBody { get; init; }

    public required ButtonWidget btConfirmation { get; init; }

    protected override void Awake() => btConfirmation.OnClick(Confirm);

    /// <summary>The button runs <paramref name="onClose"/>, then the popup goes.</summary>
    public void ShowDownloadPopup(string upperText, string lowerText, Action onClose)
    {
        txUpperBody.Text = upperText;
        txLowerBody.Text = lowerText;
        _onClose = onClose;
        // Opened without a callback of its own, so only the button runs onClose.
        Popup.Open();
    }

    private void Confirm()
    {
        var onClose = _onClose;
        // Cleared before the call, so a second click finds null and only closes the popup.
        _onClose = null;
        onClose?.Invoke();
        Popup.Close();
    }

    public static DownloadPopup Build(Engine.Node parent)
    {
        var parts = PopupFrame.Build("DownloadPopup", screen: null, TitleKey, 600, 560, closable: false);
        parent.Add(parts);
        var upper = Kit.Kit.Text("UpperBody", TextPreset.Body.Sized(28), "");
        var lower = Kit.Kit.Text("LowerBody", TextPreset.Body.Sized(24), "");
        var ok = Kit.Kit.Button("DownloadOk", ButtonColour.Green, "button_ok");
        parts.Content.Add(upper, lower, ok);
        upper.Node.Stretch(10, 260, 10, 30);
        lower.Node.Stretch(10, 130, 10, 170);
        Layout.Anchor(ok.Node, Edge.Bottom, 30);
        var popup = new DownloadPopup
        {
            Popup = parts.Popup,
            txUpperBody = upper.Text,
            txLowerBody = lower.Text,
            btConfirmation = ok,
        };
        // Awake reads btConfirmation, so the widgets must exist before the component is added.
        parts.Root.AddComponent(popup);
        return popup;
    }
}
