using Spindrift.Game.Wheel.PlayLoop;

namespace Spindrift.Game.Pending;

/// <summary>The islands of a raid, until the raids are built: nothing to load, so they are ready at once.</summary>
public sealed class RaidIslands : IRaidIslands
{
    public void GenerateIslandToAttack(int gameStatus, Action ready) => ready();

    public void GenerateIslandsToSteal(int gameStatus, Action ready) => ready();
}
