namespace Spindrift.Protocol.Events.Shop;

/// <summary>One news popup: texts (keys), a served picture, its window in milliseconds since 1970 UTC, and its kind.</summary>
public sealed class PopupEntry
{
    public string Title { get; init; } = "";
    public string SubTitle { get; init; } = "";
    public string Description { get; init; } = "";
    public string Image { get; init; } = "";
    public bool ShowTimer { get; init; }

    /// <summary>The name of the popup's kind, such as "Bundle".</summary>
    public string? PopupType { get; init; }
    public double? StartTime { get; init; }
    public double? EndTime { get; init; }
    public string? OfferID { get; init; }
}
