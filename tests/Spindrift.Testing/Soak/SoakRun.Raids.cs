using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;

namespace Spindrift.Testing.Soak;

public sealed partial class SoakRun
{
    private const long StolenCoins = 5_000;
    private const double AttackCoins = 2_000;

    private Player? _rival;

    /// <summary>A second player of the world attacks or steals from this one, through the server's own events.</summary>
    private void Raided()
    {
        var victim = _game.PlayerId;
        if (victim.Length == 0)
            return;
        _rival ??= _world.Join("rival");
        var island = (int)(_world.Stored(victim)["ActiveIsland"]?["Id"]?.GetValue<double>() ?? 1);
        var pending = _game.Arrivals.Pending;
        if (_random.Next(2) == 0)
        {
            Note("attacked by a rival");
            _rival.Run(() =>
                UserDB.AttackTarget(victim, island, 0, AttackCoins, 0, GameStatus.GAMEPLAY_DEFAULT, _ => { })
            );
        }
        else
        {
            Note("robbed by a rival");
            _rival.Run(() =>
                UserDB.StealTarget(victim, StolenCoins, false, GameStatus.GAMEPLAY_DEFAULT, _ => { }, _ => { })
            );
        }
        Tally.RivalRaids++;
        _rival.Settle(10);
        // The push to this player is sent after the rival's answer; it is let in before the next frame.
        SoakGame.AwaitReal(() => _game.Arrivals.Pending > pending, TimeSpan.FromSeconds(1));
    }
}
