/*
 * Carries a pet's mission both ways: FromJson reads it from JSON text, and ToGSData writes it to a
 * request object under the same member names. Difficulty travels as its number in both directions,
 * so renumbering QuestDifficulty would change what existing missions mean.
 */
using System.Text.Json.Nodes;

namespace Spindrift.Game.Data.Records;

/// <summary>A pet's mission.</summary>
public sealed class PetQuest : IRequestRecord
{
    /// <summary>Seconds before a fresh mission can be taken: four hours.</summary>
    private const double EmptyQuestReload = 14400;

    public string? Id { get; set; }
    public QuestDifficulty Difficulty { get; set; } = QuestDifficulty.Easy;
    public int Progression { get; set; }
    public double ReloadTimer { get; set; }

    public static PetQuest FromJson(string? text)
    {
        var quest = new PetQuest();
        if (RecordReader.Open(text) is not { } r)
            return quest;
        quest.Id = r.OptionalText(nameof(Id), quest.Id);
        quest.Difficulty = r.EnumByNumber(nameof(Difficulty), quest.Difficulty);
        quest.Progression = r.Int(nameof(Progression), 0);
        quest.ReloadTimer = r.Double(nameof(ReloadTimer), 0);
        return quest;
    }

    public static PetQuest GetEmptyQuest() => new() { Id = "", ReloadTimer = EmptyQuestReload };

    /// <summary>
    /// A null Id is left out by RequestObject.Text, while the blank Id of GetEmptyQuest is still
    /// written.
    /// </summary>
    public JsonObject ToGSData() =>
        new RequestObject()
            .Text(nameof(Id), Id)
            .Int(nameof(Difficulty), (int)Difficulty)
            .Int(nameof(Progression), Progression)
            .Double(nameof(ReloadTimer), ReloadTimer)
            .Json;
}
