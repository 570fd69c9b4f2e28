using System.Text.Json.Nodes;

namespace Spindrift.Protocol.Events.Player;

/// <summary>
/// Analytics counters by name: <see cref="SetFields"/> replace them (numbers, or texts for the install values),
/// <see cref="IncFields"/> are added to them.
/// </summary>
public sealed record AnalyticsRequest(
    JsonObject? SetFields = null,
    OrderedDictionary<string, double>? IncFields = null
);
