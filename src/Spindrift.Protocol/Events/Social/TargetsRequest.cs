using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Social;

/// <summary>The friends a gift goes to or is collected from, by id.</summary>
public sealed record TargetsRequest([property: JsonPropertyName("targets")] List<string> Targets);
