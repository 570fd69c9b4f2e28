using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Islands;

/// <summary>The workers' bank's new amount; <see cref="Key"/> names the member, always "Amount".</summary>
public sealed record UpdateBankRequest(
    [property: JsonPropertyName("key")] string Key,
    [property: JsonPropertyName("value")] long Value
)
{
    public const string AmountKey = "Amount";
}
