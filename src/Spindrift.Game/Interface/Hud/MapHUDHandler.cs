/*
 * Switches nodes of the world map on and off in two independent groups: the map panel with its
 * workers button, and the onComplete list. Showing or hiding one group leaves the other as it was.
 */
using Spindrift.Engine;

namespace Spindrift.Game.Interface.Hud;

/// <summary>Shows and hides the parts of the world map's canvas.</summary>
public sealed class MapHUDHandler : Component
{
    public required Node worldMapPanel { get; init; }

    public required Node goToWorkersButton { get; init; }

    public required IReadOnlyList<Node> onComplete { get; init; }

    public void ShowMapHUD() => SetMap(true);

    public void HideMapHUD() => SetMap(false);

    public void ShowHUDSOnComplete() => SetComplete(true);

    public void HideHUDSOnComplete() => SetComplete(false);

    private void SetMap(bool shown)
    {
        worldMapPanel.SetActive(shown);
        goToWorkersButton.SetActive(shown);
    }

    /// <summary>
    /// With an empty list both of its callers do nothing.
    /// </summary>
    private void SetComplete(bool shown)
    {
        foreach (var part in onComplete)
            part.SetActive(shown);
    }
}
