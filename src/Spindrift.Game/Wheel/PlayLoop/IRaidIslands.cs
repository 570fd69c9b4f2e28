namespace Spindrift.Game.Wheel.PlayLoop;

/// <summary>Puts a raid's islands on screen while the wheel still turns; the callback lets the wheel land.</summary>
public interface IRaidIslands
{
    void GenerateIslandToAttack(int gameStatus, Action islandReadyCB);

    void GenerateIslandsToSteal(int gameStatus, Action islandReadyCB);
}
