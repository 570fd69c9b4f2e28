namespace Spindrift.Game.App.Navigation;

/// <summary>
/// Moves a panel to where the screen it belongs to needs it. A toggle would follow a panel that another step had
/// already moved to the other side, and leave it there.
/// </summary>
public static class SlidingPanels
{
    /// <summary>Slides the panel in; one already in, or on its way in, stays as it is.</summary>
    public static void SlideIn(this ISlidingPanel panel)
    {
        if (!panel.isEnabled)
            panel.ShowHUDAndButton(true, "EaseOutSine");
    }

    /// <summary>Slides the panel out; one already out, or on its way out, stays as it is.</summary>
    public static void SlideOut(this ISlidingPanel panel)
    {
        if (panel.isEnabled)
            panel.ShowHUDAndButton(false, "EaseInSine");
    }
}
