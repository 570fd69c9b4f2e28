namespace Spindrift.Protocol.Events.Islands;

/// <summary>The island under construction after a change, with the counters that the change reset.</summary>
public sealed class IslandAnswer
{
    public Analytics? Analytics { get; init; }
    public ActiveIsland ActiveIsland { get; init; } = new();
}
