using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Pending;

/// <summary>Pet missions until the collection lands: there are no missions, so none counts progress yet.</summary>
public static class QuestController
{
    public static void EventProgress(string type, string source, string subtype, int quantity) { }

    /// <summary>Builds the missions from the player's record at start.</summary>
    public static void PreloadQuests(UserQuests quests) { }

    public static void CheckAllQuests() { }

    public static void CheckQuestsTimers() { }

    /// <summary>Refreshes the missions button and its badge.</summary>
    public static void CheckQuestStatus(bool ignoreActivated) { }
}
