/*
 * Answers a building purchase with the wallet, treasures, island and promotion it may change, none
 * null by default.
 */
namespace Spindrift.Protocol.Events.Islands;

public sealed class PurchaseBuildingAnswer
{
    public UserResources UserResources { get; init; } = new();
    public Treasures Treasures { get; init; } = new();
    public ActiveIsland ActiveIsland { get; init; } = new();
    public DivisionPromoted DivisionPromoted { get; init; } = new();
}
