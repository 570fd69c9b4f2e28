namespace Spindrift.Game.Interface.Popups;

/// <summary>
/// What a popup needs of the app frame: the screen stack, the touch blocker and the back key's priority list.
/// Every call of an opening popup is undone by its closing, in reverse order.
/// </summary>
public interface IPopupServices
{
    void SetScreen(string screen);

    /// <summary>
    /// Takes <paramref name="screen"/>, which this popup set, off the stack: from the top the screen under it is
    /// back; from under another popup's opened since, silently, and the other stays on top.
    /// </summary>
    void BackPreviousScreen(string screen);

    /// <summary>
    /// The popup's screen <paramref name="from"/> becomes <paramref name="to"/> where it lies (a tab or panel of the
    /// same popup): what opened above it stays above.
    /// </summary>
    void SwapScreen(string from, string to);

    void DisableAllTouches();

    void EnableAllTouches();

    void AddBackButtonPriority(Action back);

    void RemoveBackButtonPriority(Action back);
}
