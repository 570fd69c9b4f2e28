namespace Spindrift.Protocol.Records;

/// <summary>A pet's mission. The difficulty travels as a number.</summary>
public sealed class PetQuest
{
    /// <summary>Seconds before a fresh mission can be taken: four hours.</summary>
    private const double EmptyQuestReload = 14400;

    public string? Id { get; set; }
    public QuestDifficulty Difficulty { get; set; } = QuestDifficulty.Easy;
    public int Progression { get; set; }

    /// <summary>Seconds until the next mission may start.</summary>
    public double ReloadTimer { get; set; }

    public static PetQuest GetEmptyQuest() => new() { Id = "", ReloadTimer = EmptyQuestReload };
}
