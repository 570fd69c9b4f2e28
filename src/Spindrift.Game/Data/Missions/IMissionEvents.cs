namespace Spindrift.Game.Data.Missions;

/// <summary>What takes the game's events for the pet missions: one event, or a batch that advances a mission once.</summary>
public interface IMissionEvents
{
    void EventProgress(QuestProgress progress);

    void EventProgress(IReadOnlyList<QuestProgress> batch);
}
