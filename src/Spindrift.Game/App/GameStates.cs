/*
 * Names three states of play; an unassigned value reads as Menu, zero.
 */
namespace Spindrift.Game.App;

public enum GameStates
{
    Menu = 0,
    Gameplay = 1,
    Paused = 2,
}
