using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Pets.Missions;

/// <summary>
/// A mission as the catalogue defines it, in play in one pet's slot: what it counts (type, source, subtype), its
/// targets by difficulty, and its state. Its progress lives in the slot of the player's record.
/// </summary>
public abstract class IQuest
{
    private QuestStates _state = QuestStates.Progress;

    /// <summary>The mission's key in the catalogue, and the text key of its description.</summary>
    public string Id { get; init; } = "";

    public string Title { get; init; } = "";

    public ConditionType Condition { get; init; } = ConditionType.empty;

    public ObjectiveType Objective { get; init; } = ObjectiveType.empty;

    public QuestType Type { get; init; } = QuestType.EarnResource;

    public QuestSources Source { get; init; } = QuestSources.Any;

    /// <summary>What the events must name; a mission without one matches no event.</summary>
    public string Subtype { get; init; } = "";

    public abstract CountType CountType { get; }

    /// <summary>Per difficulty: a progressive mission's target, or an instant one's least quantity for a step.</summary>
    public IReadOnlyList<int> Values { get; init; } = [];

    /// <summary>Per difficulty, an instant mission's steps to complete.</summary>
    public IReadOnlyList<int> Steps { get; init; } = [];

    public int UnlockIsland { get; init; }

    /// <summary>The pet whose slot holds this mission; set as the mission is placed.</summary>
    public PetType Pet { get; set; } = PetType.Pig;

    /// <summary>The missions this mission reports to: the slots it reads, the sends and the panel.</summary>
    public IQuestHost? Host { get; set; }

    public QuestStates QuestState
    {
        get => _state;
        set
        {
            _state = value;
            if (value == QuestStates.Completed)
                Host?.CheckQuestStatus(false);
        }
    }

    public abstract void CheckProgress();

    public abstract void IncrementProgress(int quantity);

    public abstract int GetTargetProgression();

    /// <summary>The slot that holds this mission now, or none: a mission replaced in its slot counts no more.</summary>
    public PetQuest? GetPetQuest() => Host?.Slot(Pet) is { } slot && slot.Id == Id && !IsEmptyQuest() ? slot : null;

    public PetType GetPetType() => Pet;

    public bool IsGeneralQuest() => Source == QuestSources.Any && Subtype == "Any";

    public bool IsEmptyQuest() => Id.Length == 0;

    /// <summary>The mission of an empty slot: it counts nothing.</summary>
    public static IQuest GetEmptyQuest() => new InstantQuest { QuestState = QuestStates.Empty };

    /// <summary>The entry for the slot's difficulty, failing plainly when the catalogue gives none.</summary>
    protected static int ForDifficulty(IReadOnlyList<int> list, PetQuest slot, string id) =>
        (int)slot.Difficulty < list.Count
            ? list[(int)slot.Difficulty]
            : throw new InvalidOperationException($"Mission {id} has no value for difficulty {slot.Difficulty}.");
}
