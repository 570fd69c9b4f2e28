/*
 * Names the lower half's screens; BottomScreen holds the current one, initially Roulette.
 */
namespace Spindrift.Game.App.Navigation;

public enum BottomGameScreens
{
    Roulette = 0,
    Construction = 1,
    Attack = 2,
    Steal = 3,
}
