namespace Spindrift.Game.Wheel.Steal;

/// <summary>The progress codes of a steal: 2200b, 2210b after one easy steal, 2220b after two; b is the bet step.</summary>
public static class StealRules
{
    public const int StealBase = 22000;
    public const int OneOff = 22100;
    public const int TwoOff = 22200;
    public const int Islands = 3;

    public static bool IsSteal(int status) => status is >= StealBase and <= TwoOff + 3 && status % 100 <= 3;

    /// <summary>The bet kept in the code: 2, 3 or 5 for the last digits 1, 2, 3; 1 for anything else.</summary>
    public static int Multiplier(int status) =>
        !IsSteal(status)
            ? 1
            : (status % 10) switch
            {
                1 => 2,
                2 => 3,
                3 => 5,
                _ => 1,
            };

    /// <summary>Wrong islands already taken away by easy steals paid for: 0, 1 or 2.</summary>
    public static int Eliminated(int status) =>
        status switch
        {
            >= OneOff and <= OneOff + 3 => 1,
            >= TwoOff and <= TwoOff + 3 => 2,
            _ => 0,
        };

    /// <summary>One more easy steal: 2200b to 2210b, 2210b to 2220b; any other code stays.</summary>
    public static int NextEasySteal(int status) =>
        status switch
        {
            >= StealBase and <= StealBase + 3 => status + 100,
            >= OneOff and <= OneOff + 3 => status + 100,
            _ => status,
        };

    /// <summary>Easy steal is offered while a wrong island is left to take away.</summary>
    public static bool CanEasySteal(int status) => Eliminated(status) < Islands - 1;

    /// <summary>Coins taken for a pick: the island's coins times the bet, in 64 bits.</summary>
    public static long Stolen(long islandCoins, int status) => islandCoins * Multiplier(status);

    /// <summary>A made-up island beside the king holds 40 to 60 per cent of the king's coins, rounded to even.</summary>
    public static long BotCoins(long kingCoins, double fraction) =>
        (long)Math.Round(kingCoins * fraction, MidpointRounding.ToEven);
}
