using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Raids;

/// <summary>
/// Asks for an island to attack: <see cref="Target"/> names the player (empty: the server picks), and
/// <see cref="GameStatus"/> is the raid's progress code, stored so that the raid can resume.
/// </summary>
public sealed record AttackTargetRequest(
    [property: JsonPropertyName("target")] string Target,
    [property: JsonPropertyName("gameStatus")] int GameStatus
);
