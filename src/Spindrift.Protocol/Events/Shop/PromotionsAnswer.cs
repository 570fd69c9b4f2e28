namespace Spindrift.Protocol.Events.Shop;

public sealed class PromotionsAnswer
{
    /// <summary>Always present, empty when no promotion is on.</summary>
    public List<PromotionEntry>? Promotions { get; init; }
}
