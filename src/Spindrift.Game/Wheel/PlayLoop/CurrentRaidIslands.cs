using Spindrift.Game.App;
using Spindrift.Game.Islands;

namespace Spindrift.Game.Wheel.PlayLoop;

/// <summary>
/// The islands controller the scene calls at this moment: the tutorial puts one of its own in place while it runs,
/// so a raid's islands must be asked of whichever is current, never of the one the screens were built with.
/// </summary>
public sealed class CurrentRaidIslands(IslandsController built) : IRaidIslands
{
    public IslandsController Current => MVCApplication.instance?.controller?.islandController ?? built;

    public void GenerateIslandToAttack(int gameStatus, Action islandReadyCB) =>
        Current.GenerateIslandToAttack(gameStatus, islandReadyCB);

    public void GenerateIslandsToSteal(int gameStatus, Action islandReadyCB) =>
        Current.GenerateIslandsToSteal(gameStatus, islandReadyCB);
}
