namespace Spindrift.Game.App.Navigation;

/// <summary>A lower screen's panel that slides in and out as the player moves between screens.</summary>
public interface ISlidingPanel
{
    /// <summary>Shown, in place.</summary>
    bool isEnabled { get; set; }

    /// <summary>Shows the panel when hidden and hides it when shown.</summary>
    void MoveObject();

    void ShowHUDAndButton(bool canShow, string easeType);
}
