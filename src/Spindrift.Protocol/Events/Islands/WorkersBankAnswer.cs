namespace Spindrift.Protocol.Events.Islands;

/// <summary>The workers' bank, with the finished islands and the server's clock when it is read.</summary>
public sealed class WorkersBankAnswer
{
    /// <summary>The finished islands by their number.</summary>
    public OrderedDictionary<string, CompletedIsland>? CompletedIsland { get; init; }

    /// <summary>Milliseconds since 1970.</summary>
    public double? ServerTime { get; init; }
    public WorkersBank WorkersBank { get; init; } = new();
}
