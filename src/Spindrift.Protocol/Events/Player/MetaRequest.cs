using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Player;

/// <summary>The configuration document of <see cref="Version"/>, or the current one.</summary>
public sealed record MetaRequest([property: JsonPropertyName("version")] string? Version = null);
