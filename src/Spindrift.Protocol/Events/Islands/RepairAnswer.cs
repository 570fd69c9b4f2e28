/*
 * Answers a repair of all buildings with the island, wallet and treasures.
 */
namespace Spindrift.Protocol.Events.Islands;

public sealed class RepairAnswer
{
    public ActiveIsland ActiveIsland { get; init; } = new();
    public UserResources UserResources { get; init; } = new();
    public Treasures Treasures { get; init; } = new();
}
