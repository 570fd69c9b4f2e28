/*
 * Turns the game's events, which arrive as names and a quantity, into mission progress. Read
 * parses the names into an Event, TakesPart leaves out missions that cannot count now, and Matches
 * compares source and subtype before IncrementProgress runs. A single event and a batch differ in
 * how often a mission may advance.
 */
using Spindrift.Game.Data.Missions;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Pets.Missions;

// The game's events meeting the missions.
public sealed partial class QuestController
{
    private const string AnySubtype = "Any";

    /// <summary>One event: every running mission it matches advances by its quantity.</summary>
    public void EventProgress(QuestProgress progress)
    {
        if (Read(progress) is not { } e)
            return;
        foreach (var quest in Model.QuestList)
        {
            if (!TakesPart(quest, e.Type))
                continue;
            if (Matches(quest, e))
                quest.IncrementProgress(e.Quantity);
            CheckQuestStatus(false);
        }
    }

    /// <summary>Events of one moment: each mission advances by the first of them that matches it, at most once.</summary>
    public void EventProgress(IReadOnlyList<QuestProgress> batch)
    {
        // Unreadable events drop out here; the rest keep their order, which decides the one that
        // counts.
        var events = batch.Select(Read).OfType<Event>().ToList();
        foreach (var quest in Model.QuestList)
        {
            foreach (var e in events)
            {
                if (!TakesPart(quest, e.Type))
                    continue;
                if (Matches(quest, e))
                {
                    quest.IncrementProgress(e.Quantity);
                    // Two matching events of 3 and 5 in one batch advance the mission by 3, not 8.
                    break;
                }
                CheckQuestStatus(false);
            }
        }
    }

    public void EventProgress(string type, string source, string subType, int quantity) =>
        EventProgress(new QuestProgress(type, source, subType, quantity));

    /// <summary>A running mission of an unlocked pet, of the event's type, still in its slot.</summary>
    private bool TakesPart(IQuest quest, QuestType type) =>
        quest.QuestState == QuestStates.Progress
        && quest.Type == type
        && quest.GetPetQuest() is not null
        && User.pets.Any(p => p.PetType == quest.Pet && p.Level > 0);

    private bool Matches(IQuest quest, Event e)
    {
        // A general mission takes only events that are themselves Any in both source and subtype,
        // so a specific event sent beside a general one does not count for it too.
        if (quest.IsGeneralQuest())
            return e.Source == QuestSources.Any && e.SubType == AnySubtype;
        var subtype = quest.Subtype == e.SubType || quest.Subtype == AnySubtype;
        // A PetSelf event counts only for the active pet's mission, whatever source that mission
        // names.
        if (e.Source == QuestSources.PetSelf && subtype)
            return quest.Pet == User.activePet;
        return (quest.Source == e.Source || quest.Source == QuestSources.Any) && subtype;
    }

    /// <summary>
    /// Names are parsed case-sensitively; if either fails, the event is logged and null tells the
    /// caller to drop it.
    /// </summary>
    private Event? Read(QuestProgress progress)
    {
        if (
            Enum.TryParse<QuestType>(progress.questType, out var type)
            && Enum.TryParse<QuestSources>(progress.questSource, out var source)
        )
            return new Event(type, source, progress.questSubType, progress.quantity);
        Host.Log.Error("missions", $"An event names no mission type or source: {progress}.");
        return null;
    }

    private sealed record Event(QuestType Type, QuestSources Source, string SubType, int Quantity);
}
