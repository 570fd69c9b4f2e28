using Spindrift.Game.Wheel.PlayLoop;

namespace Spindrift.Testing.Wheel;

/// <summary>The wheel stage's raid islands: nothing to load, so they are ready at once.</summary>
public sealed class ReadyRaidIslands : IRaidIslands
{
    public void GenerateIslandToAttack(int gameStatus, Action ready) => ready();

    public void GenerateIslandsToSteal(int gameStatus, Action ready) => ready();
}
