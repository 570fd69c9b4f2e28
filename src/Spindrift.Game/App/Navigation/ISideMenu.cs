namespace Spindrift.Game.App.Navigation;

/// <summary>A menu that slides in over the lower half from one side.</summary>
public interface ISideMenu
{
    void MovePanel(bool goOpen, bool goHide, bool instant);

    /// <summary>Whether the menu's own button is shown and takes taps, which some swipes require.</summary>
    bool ButtonReady { get; }
}
