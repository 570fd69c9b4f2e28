namespace Spindrift.Game.App;

/// <summary>Where swipes move the screens to.</summary>
public interface ISwipeNavigation
{
    void GoToLowerScreens(bool logScreen);

    void GoToUpperScreens();

    void LeftSwipe();

    void RightSwipe();
}
