namespace Spindrift.Protocol.Events.Raids;

/// <summary>
/// The raider's wallet, status and wheel after a hit, and, for a hit on the target's own island, the struck
/// building as stored.
/// </summary>
public sealed class HitAnswer
{
    public UserResources UserResources { get; init; } = new();
    public PlayerStatus PlayerStatus { get; init; } = new();
    public RouletteInfo RouletteInfo { get; init; } = new();
    public int? BuildingLevel { get; init; }
    public bool? BuildingDamaged { get; init; }
}
