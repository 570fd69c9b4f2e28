namespace Spindrift.Protocol.Events.Raids;

public sealed class RevengesAnswer
{
    /// <summary>The player's revenge entries, by the raider's id.</summary>
    public OrderedDictionary<string, Revenge> Revenges { get; init; } = [];
}
