using Spindrift.Engine;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;

namespace Spindrift.Game.App;

/// <summary>The download popup: a warning or a failure in two lines, and one button that goes on.</summary>
public static class DownloadPopup
{
    public const string Screen = "DownloadPopup";
    public const int SortOrder = 1100;

    public static PopupParts ShowDownloadPopup(
        Host host,
        string titleKey,
        string upperKey,
        string lowerKey,
        Action confirmed
    )
    {
        var parts = PopupFrame.Build("DownloadPopup", Screen, titleKey, 620, 620, closable: false);
        var upper = Kit.Label("Upper", TextPreset.Heading.Wrapping(), upperKey).Size(520, 120).At(0, 120);
        var lower = Kit.Label("Lower", TextPreset.Body.Wrapping(), lowerKey).Size(520, 140).At(0, -20);
        var ok = Kit.Button("Ok", ButtonColour.Green, "network_ok").At(0, -180);
        parts.Content.Add(upper.Node, lower.Node, ok.Node);
        // Above the loading overlay, which is up while bundles download.
        var layer = new Node("DownloadLayer").With(new Engine.Ui.Canvas { SortOrder = SortOrder });
        layer.Add(parts.Root);
        host.Scenes.Persistent.Add(layer);
        layer.Stretch();
        ok.OnClick(parts.Popup.Close);
        parts.Popup.Open(() =>
        {
            layer.Destroy(1);
            confirmed();
        });
        return parts;
    }
}
