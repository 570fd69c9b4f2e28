namespace Spindrift.Game.Wheel.Results;

/// <summary>
/// A shield slice grants up to the bet in shields, never past the bar's cap (the server's own, from the
/// configuration); every spin of the bet that buys no shield is handed back.
/// </summary>
public readonly record struct ShieldGrant(int Granted, int SpinsBack, int ShieldsBefore)
{
    public static ShieldGrant For(int bet, int shields, int cap)
    {
        var room = Math.Max(0, cap - shields);
        var granted = Math.Min(bet, room);
        return new ShieldGrant(granted, bet - granted, shields);
    }

    /// <summary>Whether the grant goes to the server at all: a full bar sends nothing.</summary>
    public bool IsSent => Granted > 0;
}
