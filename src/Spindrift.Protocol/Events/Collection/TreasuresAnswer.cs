/*
 * Answers with the player's treasures alone, an empty record by default.
 */
namespace Spindrift.Protocol.Events.Collection;

public sealed class TreasuresAnswer
{
    public Treasures Treasures { get; init; } = new();
}
