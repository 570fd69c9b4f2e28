using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Social;

/// <summary>Another player's id and the records of it that were asked for; the others are left out.</summary>
public sealed class PlayerFields
{
    /// <summary>The records another player's fields may name.</summary>
    public static readonly IReadOnlySet<string> Readable = new HashSet<string>(
        [nameof(SocialInfo), nameof(UserResources), nameof(PurchasesInfo), nameof(ActiveIsland)],
        StringComparer.Ordinal
    );

    [JsonPropertyName("_id")]
    public ObjectId Id { get; init; } = new("");
    public SocialInfo? SocialInfo { get; init; }
    public UserResources? UserResources { get; init; }
    public PurchasesInfo? PurchasesInfo { get; init; }
    public ActiveIsland? ActiveIsland { get; init; }
}
