namespace Spindrift.Protocol.Events.Raids;

/// <summary>
/// A hit on <see cref="BuildingId"/> of <see cref="Target"/>'s island <see cref="IslandId"/> (an empty target: a
/// made-up island). The raider is paid <see cref="Cash"/>; <see cref="Destroyed"/> is what the raider saw (-1 a
/// shield, 0 damage, 1 destroyed); <see cref="GameStatus"/> the progress code after the raid.
/// </summary>
public sealed record HitRequest(
    string Target,
    int IslandId,
    int BuildingId,
    double Cash,
    int Destroyed,
    int GameStatus
);
