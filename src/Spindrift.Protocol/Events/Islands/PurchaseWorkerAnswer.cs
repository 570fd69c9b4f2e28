/*
 * Answers a worker purchase with the wallet, finished islands, treasures, counters and promotion;
 * unlike a building purchase, it carries no island under construction.
 */
namespace Spindrift.Protocol.Events.Islands;

public sealed class PurchaseWorkerAnswer
{
    public UserResources UserResources { get; init; } = new();

    /// <summary>The finished islands by their number.</summary>
    public OrderedDictionary<string, CompletedIsland> CompletedIsland { get; init; } = [];
    public Treasures Treasures { get; init; } = new();
    public Analytics Analytics { get; init; } = new();
    public DivisionPromoted DivisionPromoted { get; init; } = new();
}
