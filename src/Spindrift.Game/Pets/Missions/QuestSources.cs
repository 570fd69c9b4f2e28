namespace Spindrift.Game.Pets.Missions;

/// <summary>Where a mission's event comes from; "PetSelf" counts only for the active pet's missions.</summary>
public enum QuestSources
{
    Any = 0,
    Friend = 1,
    Revenge = 2,
    Roulette = 3,
    Attack = 4,
    Steal = 5,
    Facebook = 6,
    Chest = 7,
    Build = 8,
    Repair = 9,
    Statue = 10,
    Vehicle = 11,
    Scenery = 12,
    Mascot = 13,
    House = 14,
    Mystery = 15,
    Treasure = 16,
    Idle = 17,
    Pet = 18,
    PetSelf = 19,
    Shield = 20,
    x2 = 21,
    CashKingHit = 22,
    CashKingMiss = 23,
    Purchase = 24,
}
