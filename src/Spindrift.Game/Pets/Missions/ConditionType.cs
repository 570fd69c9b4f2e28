namespace Spindrift.Game.Pets.Missions;

/// <summary>The icon of what a mission asks, on its item; it plays no part in counting.</summary>
public enum ConditionType
{
    attack = 0,
    buildingHouse = 1,
    buildingMascot = 2,
    buildingScenery = 3,
    buildingStatue = 4,
    buildingVehicle = 5,
    cashKingHit = 6,
    cashKingMiss = 7,
    easySteal = 8,
    facebook = 9,
    powerAttack = 10,
    repair = 11,
    shield = 12,
    steal = 13,
    upgrade = 14,
    wheel = 15,
    worker = 16,
    treasure = 17,
    empty = 18,
}
