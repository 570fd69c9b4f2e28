using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Wallet;

/// <summary>
/// A wheel result: <see cref="Resource"/> is the prize's wallet path ("UserResources.Cash"), <see cref="Value"/>
/// already includes the bet, and the turn costs <see cref="Multiplier"/> spins (for shields the number granted).
/// </summary>
public sealed record SpinWinRequest(
    [property: JsonPropertyName("resource")] string Resource,
    [property: JsonPropertyName("value")] double Value,
    [property: JsonPropertyName("multiplier")] int Multiplier
);
