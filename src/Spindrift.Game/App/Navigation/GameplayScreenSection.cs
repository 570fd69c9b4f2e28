/*
 * Swipes, the back key and the power-up hint branch on this section.
 */
namespace Spindrift.Game.App.Navigation;

public enum GameplayScreenSection
{
    Upper = 0,
    Lower = 1,
    Treasure = 2,
}
