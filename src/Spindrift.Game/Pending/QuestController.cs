namespace Spindrift.Game.Pending;

/// <summary>Pet missions until the collection lands: no mission counts progress yet.</summary>
public static class QuestController
{
    public static void EventProgress(string type, string source, string subtype, int quantity) { }
}
