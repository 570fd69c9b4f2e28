namespace Spindrift.Protocol.Records;

/// <summary>The feature tutorials; they travel as numbers.</summary>
public enum InGamePlayTutorial
{
    IdleScreen = 0,
    TreasureScreen = 1,
    Missions = 2,
    PetRoom = 3,
}
