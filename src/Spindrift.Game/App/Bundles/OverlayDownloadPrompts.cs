using Spindrift.Engine;
using Spindrift.Game.Interface.Overlay;

namespace Spindrift.Game.App;

/// <summary>The downloads shown on the loading overlay's bar, with the download popup over it.</summary>
public sealed class OverlayDownloadPrompts(Host host) : IDownloadPrompts
{
    public void ShowSubLoading() => LoadingOverlay.instance?.SetSubLoadingText(null);

    public void SetLoadingPercentage(int percent) => LoadingOverlay.instance?.SetLoadingPercentage(percent);

    public void ShowDownloadPopup(string titleKey, string upperKey, string lowerKey, Action confirmed) =>
        DownloadPopup.ShowDownloadPopup(host, titleKey, upperKey, lowerKey, confirmed);
}
