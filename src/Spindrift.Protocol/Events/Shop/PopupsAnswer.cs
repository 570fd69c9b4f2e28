using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Shop;

/// <summary>The popups shown now, each as the offer calendar serves it.</summary>
public sealed class PopupsAnswer
{
    [JsonPropertyName("result")]
    public JsonArray? Result { get; init; }
}
