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

    /// <summary>
    /// Who stands on each of the screen's islands: the king on its drawn slot, then the other targets in screen
    /// order taken from the end of the list backwards; null where the targets have run out (a made-up island).
    /// </summary>
    public static IReadOnlyList<T?> Seat<T>(T king, IReadOnlyList<T> others, int kingSlot, int slots)
        where T : class
    {
        var left = new Stack<T>(others);
        var seats = new T?[slots];
        for (var slot = 0; slot < slots; slot++)
            seats[slot] =
                slot == kingSlot ? king
                : left.TryPop(out var other) ? other
                : null;
        return seats;
    }

    /// <summary>
    /// The coins another player's island shows beside the king's: its own, but never as much as the king's, so
    /// that the king is always the richest of the three, as a made-up island's share is at most.
    /// </summary>
    public static long OtherCoins(long coins, long kingCoins, double highestShare) =>
        Math.Min(coins, BotCoins(kingCoins, highestShare));

    /// <summary>
    /// The slots whose amounts are revealed after a pick, in order: the islands neither picked nor the king's in
    /// screen order, then the picked one when it missed the king.
    /// </summary>
    public static IReadOnlyList<int> RevealOrder(int slots, int kingSlot, int pickedSlot)
    {
        var order = Enumerable.Range(0, slots).Where(s => s != kingSlot && s != pickedSlot).ToList();
        if (pickedSlot != kingSlot)
            order.Add(pickedSlot);
        return order;
    }
}
