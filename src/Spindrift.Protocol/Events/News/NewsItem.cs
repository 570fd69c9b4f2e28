using System.Text.Json.Serialization;
using Spindrift.Protocol.Records;

namespace Spindrift.Protocol.Events.News;

/// <summary>
/// One piece of the player's news: its kind ("AttackNews", "StealNews", "AcceptedNews", "ReferralNews"), the other
/// player as they are now, and when it happened (milliseconds since 1970). The kind's own members are absent on
/// the others.
/// </summary>
public sealed class NewsItem
{
    [JsonPropertyName("type")]
    public string Type { get; init; } = "";

    public string UserId { get; init; } = "";

    public string SenderId { get; init; } = "";

    public SocialInfo SenderSocialInfo { get; init; } = new();

    public double Date { get; init; }

    public int? BuildingId { get; init; }

    /// <summary>The island the attacked building stood on; none in rows older than the island's mark.</summary>
    public int? IslandId { get; init; }

    public bool? Defense { get; init; }

    public bool? BuildingProtected { get; init; }

    public double? Cash { get; init; }
}
