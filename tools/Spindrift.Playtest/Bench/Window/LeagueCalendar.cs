using System.Text.Json;
using System.Text.Json.Nodes;

namespace Spindrift.Playtest.Bench.Window;

/// <summary>
/// The leagues' cycles of an off-season and a season, as the server's settings lay them from their anchor: a room
/// can only be joined in season, so a run on an off-season day sets the server's clock into the next season.
/// </summary>
internal static class LeagueCalendar
{
    /// <summary>How far into the season the clock is set, clear of its first instant.</summary>
    private static readonly TimeSpan IntoSeason = TimeSpan.FromMinutes(10);

    /// <summary>How far the server's clock must run ahead of <paramref name="now"/> for a season to be on.</summary>
    public static TimeSpan AheadIntoSeason(string contentFolder, DateTimeOffset now)
    {
        var leagues = JsonNode.Parse(
            File.ReadAllText(Path.Combine(contentFolder, "config", "server.json")),
            documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip }
        )!["Leagues"]!;
        var anchor = DateTimeOffset.Parse(
            leagues["Anchor"]!.GetValue<string>(),
            System.Globalization.CultureInfo.InvariantCulture
        );
        var off = TimeSpan.FromDays(leagues["OffSeasonDays"]!.GetValue<double>());
        var cycle = off + TimeSpan.FromDays(leagues["SeasonDays"]!.GetValue<double>());
        var cycleStart = anchor + cycle * Math.Floor((now - anchor) / cycle);
        var seasonStart = cycleStart + off;
        return now < seasonStart ? seasonStart - now + IntoSeason : TimeSpan.Zero;
    }
}
