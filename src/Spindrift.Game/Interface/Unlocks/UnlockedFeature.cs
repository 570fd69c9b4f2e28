namespace Spindrift.Game.Interface.Unlocks;

/// <summary>A feature that opens to the player with a picture of its own; the name makes its text keys.</summary>
public enum UnlockedFeature
{
    workers = 0,
    spin2 = 1,
    missions = 2,
    autoSpin = 3,
    leagues = 4,
}
