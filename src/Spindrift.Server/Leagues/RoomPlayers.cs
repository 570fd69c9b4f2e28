using System.Text.Json;

namespace Spindrift.Server.Leagues;

/// <summary>A room's places in the order they were taken, which breaks ties between equal stars.</summary>
internal static class RoomPlayers
{
    private static readonly JsonSerializerOptions Options = new();

    public static List<RoomPlayer> Read(string text) =>
        JsonSerializer.Deserialize<List<RoomPlayer>>(text, Options) ?? [];

    public static string Write(List<RoomPlayer> players) => JsonSerializer.Serialize(players, Options);

    /// <summary>Highest stars first; a stable sort, so equal stars keep the order the places were taken in.</summary>
    public static List<RoomPlayer> Ranked(IEnumerable<RoomPlayer> players) =>
        [.. players.OrderByDescending(p => p.Value)];
}
