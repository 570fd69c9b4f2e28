namespace Spindrift.Game.Interface.Popups;

/// <summary>
/// Popup services that answer the back key through the popups themselves, where no interaction manager takes it:
/// the interface's own record, and the app frame before the main scene is up (the account panel's dialogs).
/// </summary>
public interface IBackKeyRecord
{
    /// <summary>The action the back key would run now; null when the key is someone else's.</summary>
    Action? NewestBack { get; }
}
