using System.Text.Json.Nodes;

namespace Spindrift.Protocol.Events.Shop;

/// <summary>The promotions on offer now, each as the offer calendar serves it.</summary>
public sealed class PromotionsAnswer
{
    public JsonArray? Promotions { get; init; }
}
