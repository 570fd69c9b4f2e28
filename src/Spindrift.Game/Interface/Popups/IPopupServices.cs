namespace Spindrift.Game.Interface.Popups;

/// <summary>
/// What a popup needs of the app frame: the screen stack, the touch blocker and the back key's priority list.
/// Every call of an opening popup is undone by its closing, in reverse order.
/// </summary>
public interface IPopupServices
{
    void SetScreen(string screen);

    void BackPreviousScreen();

    void DisableAllTouches();

    void EnableAllTouches();

    void AddBackButtonPriority(Action back);

    void RemoveBackButtonPriority(Action back);
}
