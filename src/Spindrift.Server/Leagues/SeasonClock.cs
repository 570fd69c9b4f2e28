using Spindrift.Server.Config;

namespace Spindrift.Server.Leagues;

/// <summary>
/// Cycles of an off-season followed by a season, back to back from the anchor. It is the off-season while now is
/// before the cycle's <see cref="EndOffSeason"/>.
/// </summary>
internal readonly record struct SeasonClock(int Season, double Start, double EndOffSeason, double EndSeason)
{
    private const double MillisecondsPerDay = 86_400_000;

    public static SeasonClock At(LeagueSettings settings, double now)
    {
        var off = settings.OffSeasonDays * MillisecondsPerDay;
        var cycle = off + settings.SeasonDays * MillisecondsPerDay;
        var anchor = settings.Anchor.ToUnixTimeMilliseconds();
        var season = (int)Math.Floor((now - anchor) / cycle);
        var start = anchor + season * cycle;
        return new SeasonClock(season, start, start + off, start + cycle);
    }

    public bool IsOffSeason(double now) => now < EndOffSeason;
}
