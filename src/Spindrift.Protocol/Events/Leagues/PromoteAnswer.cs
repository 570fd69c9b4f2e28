namespace Spindrift.Protocol.Events.Leagues;

/// <summary>The status after a promotion was committed, and the join prize it paid, if it paid one.</summary>
public sealed class PromoteAnswer
{
    public PlayerStatus? PlayerStatus { get; init; }
    public UserResources? UserResources { get; init; }

    /// <summary>The reward pack paid for entering the division; null when this answer paid nothing.</summary>
    public string? Reward { get; init; }
}
