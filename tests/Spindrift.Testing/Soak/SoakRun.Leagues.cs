namespace Spindrift.Testing.Soak;

// The leagues: the player opens the leaderboard and tries its tabs and claims, and now and then a season ends.
public sealed partial class SoakRun
{
    /// <summary>How far a season's end moves the clock: past any season's end, into the off-season after it.</summary>
    private static readonly TimeSpan SeasonTurn = TimeSpan.FromDays(4);

    /// <summary>Most frames waited for the menu's button and its entry.</summary>
    private const int MenuFrames = 120;

    /// <summary>Opens the leaderboard by the menu and does what a player does there.</summary>
    private void OnTheLeagues()
    {
        foreach (var name in (string[])["Menu", "MenuLeagues"])
        {
            // The menu slides in before its entries take a tap.
            for (var frame = 0; frame < MenuFrames && !_game.Finger.CanTap(name); frame += 10)
                _game.Frames(10);
            if (!_game.Finger.CanTap(name))
                return;
            Note($"tap {name}");
            _game.Finger.Tap(name);
            _game.Frames(40);
        }
        _leaguesOpened = true;
        foreach (var name in (string[])["ClaimPromotion", "FriendsBoardTab", "GlobalTab", "LeagueTab", "Close"])
            if (_random.Next(3) > 0 && _game.Finger.CanTap(name))
            {
                Note($"tap {name}");
                _game.Finger.Tap(name);
                _game.Frames(_random.Next(20, 90));
            }
    }

    /// <summary>The season ends while the game runs; its results wait for the next start.</summary>
    private void SeasonPasses()
    {
        Note("a season ends in play");
        Skip();
        _leaguesOpened = false;
    }

    private void Skip()
    {
        _world.Time.Advance(SeasonTurn);
        _skipped += SeasonTurn;
    }

    /// <summary>The season ends while the player is away; the next start brings its results.</summary>
    private void SeasonEnds()
    {
        Note("a season ends");
        Skip();
        Restart("a season ended");
    }
}
