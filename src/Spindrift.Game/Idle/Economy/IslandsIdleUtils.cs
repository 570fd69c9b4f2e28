namespace Spindrift.Game.Idle.Economy;

/// <summary>
/// The idle economy's rates: what the workers of the finished islands earn a day, a second and since a date. A day
/// of the bank is 84,600 seconds, not 86,400, as the server settles it.
/// </summary>
public static class IslandsIdleUtils
{
    public const double totalSecondsPerDay = 84600.0;

    /// <summary>The daily rate of island <paramref name="island"/> with <paramref name="workers"/> workers; 0 without any.</summary>
    public static long Rate(IslandsIdleModel model, int island, int workers)
    {
        if (workers <= 0)
            return 0;
        var w = Math.Min(workers, IslandsIdleModel.MaxWorkers) - 1;
        return (long)At(model.initialWorkerRates, w) + (long)island * At(model.increaseWorkerRates, w);
    }

    public static long GetTotalGoldGeneratedPerDayWithIsland(IslandsIdleModel model, int island) =>
        Rate(model, island, model.WorkersOn(island));

    /// <summary>The island's daily rate with one more worker, or with its five when it has them all.</summary>
    public static long GetNextTotalGoldGeneratedPerDayWithIsland(IslandsIdleModel model, int island) =>
        Rate(model, island, Math.Min(model.WorkersOn(island) + 1, IslandsIdleModel.MaxWorkers));

    /// <summary>Every finished island's rate, those below the player's island.</summary>
    public static long GetTotalGoldGeneratedPerDay(IslandsIdleModel model)
    {
        long total = 0;
        for (var i = 0; i < model.IslandNumber(); i++)
            total += GetTotalGoldGeneratedPerDayWithIsland(model, i);
        return total;
    }

    public static double GetTotalGoldGeneratedPerSecond(IslandsIdleModel model) =>
        GetTotalGoldGeneratedPerDay(model) / totalSecondsPerDay;

    /// <summary>The bank's days between two dates, either way round.</summary>
    public static float GetFilledTimes(DateTime a, DateTime b) =>
        (float)(Math.Abs((a - b).TotalSeconds) / totalSecondsPerDay);

    /// <summary>What the workers earned from <paramref name="last"/> to <paramref name="now"/>.</summary>
    public static double TotalGoldGeneratedSinceLastInteraction(IslandsIdleModel model, DateTime last, DateTime now) =>
        GetTotalGoldGeneratedPerDay(model) * (double)GetFilledTimes(last, now);

    private static int At(IReadOnlyList<int> list, int index) =>
        list.Count == 0 ? 0 : list[Math.Clamp(index, 0, list.Count - 1)];
}
