using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Overlay;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.App;

/// <summary>The downloads shown on the loading overlay's bar, with the download popup above it.</summary>
public sealed class OverlayDownloadPrompts(Host host) : IDownloadPrompts
{
    /// <summary>Above the loading overlay, which is up while bundles download.</summary>
    public const int SortOrder = LoadingOverlay.SortOrder + 100;

    private DownloadPopup? _popup;

    public void ShowSubLoading() => LoadingOverlay.Running.SetSubLoadingText(Localization.GetText("loading_islands"));

    public void SetLoadingPercentage(int percent) => LoadingOverlay.Running.SetLoadingPercentage(percent);

    public void ShowDownloadPopup(string titleKey, string upperKey, string lowerKey, Action confirmed)
    {
        if (_popup is null || _popup.IsDestroyed)
        {
            var layer = new Node("DownloadLayer").With(new Canvas { SortOrder = SortOrder });
            host.Scenes.Persistent.Add(layer);
            _popup = DownloadPopup.Build(layer);
            // The frame sorts popups on their own; this one belongs above the overlay.
            _popup.Node.GetComponent<Canvas>()!.SortOrder = SortOrder;
        }
        _popup.ShowDownloadPopup(Localization.GetText(upperKey), Localization.GetText(lowerKey), confirmed);
    }
}
