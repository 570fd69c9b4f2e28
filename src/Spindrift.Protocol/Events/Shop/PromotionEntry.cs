namespace Spindrift.Protocol.Events.Shop;

/// <summary>
/// One promotion: a bundle offered with its texts (keys) and picture. Its window is in milliseconds since 1970 UTC;
/// one without an end runs until it is bought. <see cref="Version"/> is the oldest game version that may show it.
/// </summary>
public sealed class PromotionEntry
{
    public double? StartDate { get; init; }
    public double? EndDate { get; init; }
    public string Image { get; init; } = "";
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public string OfferID { get; init; } = "";
    public bool ShowTimer { get; init; }
    public string? Version { get; init; }
}
