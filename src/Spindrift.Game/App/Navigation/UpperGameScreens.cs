/*
 * Numbers two screens explicitly; an unset value reads as Map, the zero member.
 */
namespace Spindrift.Game.App.Navigation;

public enum UpperGameScreens
{
    Map = 0,
    Workers = 1,
}
