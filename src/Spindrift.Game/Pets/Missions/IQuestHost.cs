using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Pets.Missions;

/// <summary>What a mission needs of the missions around it.</summary>
public interface IQuestHost
{
    /// <summary>The pet's slot in the player's record, if it has one.</summary>
    PetQuest? Slot(PetType pet);

    /// <summary>Stores the mission's progression and, with the answer, sets its state.</summary>
    void SendProgress(IQuest quest, QuestStates state);

    /// <summary>Pops an emoji of the pet on the panel, in its completed look or not.</summary>
    void ProgressIndicator(PetType pet, bool isCompleted);

    void CheckQuestStatus(bool ignoreActivated);
}
