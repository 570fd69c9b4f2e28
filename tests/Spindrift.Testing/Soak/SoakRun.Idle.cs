using System.Numerics;

namespace Spindrift.Testing.Soak;

// The idle islands: up from the wheel, along the carousel, a hire or a collect of a bank that had time to fill, and
// back down.
public sealed partial class SoakRun
{
    /// <summary>The island an operator moves a player to who has no finished island, so that workers can be hired.</summary>
    private const int IdleIsland = 3;

    private static readonly Vector2 IdleLow = new(360, 1000);
    private static readonly Vector2 IdleHigh = new(360, 400);

    /// <summary>Long enough for a bank of a hired worker to fill well beyond a collect's worth.</summary>
    private static readonly TimeSpan BankFills = TimeSpan.FromHours(2);

    /// <summary>One carousel visit in this many comes after the banks filled while the player was away.</summary>
    private const int BankFillEvery = 3;

    private void Idle()
    {
        var id = _game.PlayerId;
        if (id.Length == 0 || !_game.Finger.CanTap("Spin"))
        {
            TapAny();
            return;
        }
        if ((_world.Stored(id)["ActiveIsland"]?["Id"]?.GetValue<double>() ?? 0) == 0)
        {
            Note($"moved to island {IdleIsland} by the operator");
            _world.PutOnIsland(id, IdleIsland);
            Restart("moved");
            if (!_game.Finger.CanTap("Spin"))
                return;
        }
        if (_random.Next(BankFillEvery) == 0)
        {
            Note("the banks fill while the player looks away");
            PassTime(BankFills);
        }
        Note("swipe up to the idle islands");
        _game.Finger.Swipe(IdleLow, IdleHigh);
        _game.Seconds(1.8);
        if (_random.Next(4) > 0 && _game.Finger.CanTap("Claim"))
        {
            Note("tap Claim");
            _game.Finger.Tap("Claim");
            _game.Seconds(2);
        }
        for (var step = 1 + _random.Next(3); step > 0; step--)
            TapIdle(_random.Next(4) == 0 ? "IdleNext" : "IdlePrevious", 0.8);
        if (_random.Next(3) > 0 && TapIdle("OpenHire", 0.6))
        {
            var place = Enumerable.Range(0, 5).Select(k => $"Hire{k}").FirstOrDefault(_game.Finger.CanTap);
            if (place is not null)
                TapIdle(place, 1);
            else
                TapIdle("Close", 0.6);
        }
        if (_random.Next(2) == 0)
            TapIdle("IdleBack", 1.5);
    }

    private bool TapIdle(string name, double seconds)
    {
        if (!_game.Finger.CanTap(name))
            return false;
        Note($"tap {name}");
        _game.Finger.Tap(name);
        _game.Seconds(seconds);
        return true;
    }
}
