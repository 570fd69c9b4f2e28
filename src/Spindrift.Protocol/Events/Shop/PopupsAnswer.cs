using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Shop;

public sealed class PopupsAnswer
{
    /// <summary>Always present, empty when no popup is on.</summary>
    [JsonPropertyName("result")]
    public List<PopupEntry>? Result { get; init; }
}
