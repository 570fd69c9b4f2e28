/*
 * Turns one catalogue entry into a mission object: the entry's count type picks the class, and a
 * single generic reader fills the same properties for either. The small helpers below it absorb
 * absent or wrongly typed fields, so a malformed entry yields defaults instead of an exception.
 */
using System.Text.Json.Nodes;

namespace Spindrift.Game.Pets.Missions;

/// <summary>Reads a mission of the catalogue into the kind its "CountType" names; absent fields keep their defaults.</summary>
public static class QuestReader
{
    /// <summary>
    /// Only the exact text "Instant" gives an InstantQuest; a missing or unknown count type falls
    /// through to ProgressiveQuest.
    /// </summary>
    public static IQuest QuestFromJSONObject(string id, JsonNode? mission) =>
        Text(mission, "CountType") == nameof(CountType.Instant)
            ? Read<InstantQuest>(id, mission)
            : Read<ProgressiveQuest>(id, mission);

    private static T Read<T>(string id, JsonNode? mission)
        where T : IQuest, new() =>
        new()
        {
            Id = id,
            Title = Text(mission, "Title"),
            Condition = Name(mission, "Condition", ConditionType.empty),
            Objective = Name(mission, "Objective", ObjectiveType.empty),
            Type = Name(mission, "Type", QuestType.EarnResource),
            Source = Name(mission, "Source", QuestSources.Any),
            Subtype = Text(mission, "Subtype"),
            Values = Ints(mission, "Values"),
            Steps = Ints(mission, "Steps"),
            UnlockIsland = Int(mission, "UnlockIsland"),
        };

    private static string Text(JsonNode? mission, string key) =>
        mission?[key] is JsonValue value && value.TryGetValue<string>(out var text) ? text : "";

    private static int Int(JsonNode? mission, string key) =>
        mission?[key] is JsonValue value && value.TryGetValue<int>(out var number) ? number : 0;

    /// <summary>
    /// An element that is no integer becomes 0 rather than being dropped, so later entries keep
    /// their index: [5, "x", 20] reads as [5, 0, 20].
    /// </summary>
    private static List<int> Ints(JsonNode? mission, string key) =>
        mission?[key] is JsonArray list
            ? [.. list.Select(n => n is JsonValue v && v.TryGetValue<int>(out var i) ? i : 0)]
            : [];

    /// <summary>
    /// The match is case-sensitive, and an absent field arrives as empty text, which fails to parse
    /// and gives the fallback.
    /// </summary>
    private static T Name<T>(JsonNode? mission, string key, T fallback)
        where T : struct, Enum => Enum.TryParse<T>(Text(mission, key), out var value) ? value : fallback;
}
