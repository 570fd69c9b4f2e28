namespace Spindrift.Testing.Soak;

// The seasons: now and then one ends, in play or while the player is away.
public sealed partial class SoakRun
{
    /// <summary>How far a season's end moves the clock: past any season's end, into the off-season after it.</summary>
    private static readonly TimeSpan SeasonTurn = TimeSpan.FromDays(4);

    /// <summary>The season ends while the game runs; the league tab shows its results once opened again.</summary>
    private void SeasonPasses()
    {
        Note("a season ends in play");
        PassTime(SeasonTurn);
        Tally.Seasons++;
        _leaguesOpened = false;
    }

    /// <summary>The season ends while the player is away; the next start brings its results.</summary>
    private void SeasonEnds()
    {
        Note("a season ends");
        PassTime(SeasonTurn);
        Tally.Seasons++;
        Restart("a season ended");
    }

    /// <summary>The world's clock moves on without play: time away from the game is not counted as played.</summary>
    private void PassTime(TimeSpan away)
    {
        _world.Time.Advance(away);
        _skipped += away;
    }
}
