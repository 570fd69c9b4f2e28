namespace Spindrift.Protocol.Events.Raids;

/// <summary>The island to attack; an empty <see cref="Id"/> and no records when none was found.</summary>
public sealed class AttackTargetAnswer
{
    /// <summary>Milliseconds since 1970.</summary>
    public double ServerTime { get; init; }
    public UserResources? UserResources { get; init; }
    public SocialInfo? SocialInfo { get; init; }
    public ActiveIsland? ActiveIsland { get; init; }
    public PurchasesInfo? PurchasesInfo { get; init; }
    public string Id { get; init; } = "";
}
