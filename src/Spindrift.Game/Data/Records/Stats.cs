namespace Spindrift.Game.Data.Records;

/// <summary>The player's statistics; the names are the stored member names.</summary>
public enum Stats
{
    TotalAttacks = 0,
    BuildingsDamaged = 1,
    BuildingDestroyed = 2,
    GoldAttacks = 3,
    TotalSteal = 4,
    CaughtCashking = 5,
    MissedCashking = 6,
    GoldSteal = 7,
    AttackReceived = 8,
    AttackDefended = 9,
    BuildingsDamagedMine = 10,
    BuildingDestroyedMine = 11,
    TimesStolen = 12,
    TotalSpins = 13,
}
