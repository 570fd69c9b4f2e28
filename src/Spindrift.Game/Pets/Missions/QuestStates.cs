namespace Spindrift.Game.Pets.Missions;

/// <summary>A mission slot as the player sees it.</summary>
public enum QuestStates
{
    Empty = 0,
    Progress = 1,
    Completed = 2,
    Locked = 3,
}
