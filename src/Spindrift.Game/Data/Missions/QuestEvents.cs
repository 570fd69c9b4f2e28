using Spindrift.Engine;

namespace Spindrift.Game.Data.Missions;

/// <summary>
/// Where every part of the game reports its events to the pet missions. The missions take them while a game is
/// running with them; a screen shown alone has none, and its events go nowhere.
/// </summary>
public static class QuestEvents
{
    public static void EventProgress(string type, string source, string subType, int quantity) =>
        Missions?.EventProgress(new QuestProgress(type, source, subType, quantity));

    /// <summary>Events of one moment: each mission advances by the first of them that matches it, at most once.</summary>
    public static void EventProgress(params IReadOnlyList<QuestProgress> batch) => Missions?.EventProgress(batch);

    private static IMissionEvents? Missions => Host.Current?.Slots.Get<IMissionEvents>();
}
