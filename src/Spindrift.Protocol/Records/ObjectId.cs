using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Records;

/// <summary>A player's id as the lists of other players write it: an object with "$oid".</summary>
public sealed record ObjectId([property: JsonPropertyName("$oid")] string Oid);
