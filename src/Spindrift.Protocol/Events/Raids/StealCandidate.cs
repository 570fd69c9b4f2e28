using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Raids;

/// <summary>An island offered beside the cash king's in a steal.</summary>
public sealed class StealCandidate
{
    [JsonPropertyName("_id")]
    public ObjectId Id { get; init; } = new("");
    public UserResources UserResources { get; init; } = new();
    public SocialInfo SocialInfo { get; init; } = new();
    public ActiveIsland? ActiveIsland { get; init; }
    public PurchasesInfo PurchasesInfo { get; init; } = new();
}
