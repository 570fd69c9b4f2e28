/*
 * Answers with the player's status alone, an empty one by default.
 */
namespace Spindrift.Protocol.Events.Collection;

public sealed class StatusAnswer
{
    public PlayerStatus PlayerStatus { get; init; } = new();
}
