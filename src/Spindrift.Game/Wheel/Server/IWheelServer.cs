namespace Spindrift.Game.Wheel.Server;

/// <summary>
/// The server events a turn of the wheel makes, and the wallet's last server copy. Every answer arrives on the
/// game's thread; a failed request never calls back (the connection's loss handling takes it over).
/// </summary>
public interface IWheelServer
{
    /// <summary>The wallet's cached amount of a resource, as the last answer left it.</summary>
    double Cached(string resource);

    /// <summary>"IncrementUserDataWithSpin": adds <paramref name="value"/> and costs <paramref name="multiplier"/> spins.</summary>
    void IncrementWithSpin(string resource, long value, int multiplier, Action<WheelAnswer> done);

    /// <summary>"ConsumeResourcesSetStatus": spends the spins of a raid's bet and stores its progress code, together.</summary>
    void SpendSpinsForRaid(int spins, int gameStatus, Action<WheelAnswer> done);

    /// <summary>"GetSpins": the spins, the player's status with the next wave's time, and the server clock.</summary>
    void GetSpins(Action<WheelAnswer> done);

    /// <summary>"AddSpins": the refill's spins and the next wave's time (milliseconds since 1970, 0 unset).</summary>
    void AddSpins(int spins, double nextSpinEarned, Action<WheelAnswer> done);

    /// <summary>
    /// "UpgradeRoulette": spends one wheel-upgrade card and raises the wheel's level; <paramref name="refused"/> runs
    /// instead when the server takes no card (none held, the top level, no answer).
    /// </summary>
    void UpgradeRoulette(Action<WheelAnswer> done, Action refused);

    /// <summary>"SetAnalytics": adds won coins to the player's "EarnedCoinsOnIsland"; nothing waits for it.</summary>
    void CountCoinsEarned(long coins);
}
