using Spindrift.Game.App;
using Spindrift.Game.Data.Config;

namespace Spindrift.Game.Idle.Economy;

/// <summary>
/// The idle economy's state: the coin bank as last fetched and as it grows on screen, when the server last changed
/// it, the workers on every island and the configuration's rate, price and cap lists.
/// </summary>
public sealed class IslandsIdleModel : MVCElement
{
    public const int MaxWorkers = 5;

    /// <summary>The configuration's keys.</summary>
    public static class jsonFieldNames
    {
        public const string InitialWorkerRate = "Idle_InitialWorkerRate";
        public const string IncreaseWorkerRate = "Idle_IncreaseWorkerRate";
        public const string RateToCostMultiplier = "Idle_RateToCostMultiplier";
        public const string WalletSize = "Idle_WalletSize";
    }

    private readonly List<int> _workers = [];

    /// <summary>The player's current island number: the islands below it are the finished ones.</summary>
    public required Func<int> IslandNumber { get; init; }

    /// <summary>How many islands there are; the worker list holds one entry for each.</summary>
    public required Func<int> TotalIslands { get; init; }

    /// <summary>When the server last changed the bank; the earliest date before the first read.</summary>
    public DateTime lastInteraction { get; set; } = DateTime.MinValue;

    /// <summary>The bank as the server last told it, at <see cref="lastInteraction"/>.</summary>
    public double fetchedAmount { get; set; }

    public double piggyBankAmount { get; set; }

    public IReadOnlyList<int> initialWorkerRates { get; private set; } = [];

    public IReadOnlyList<int> increaseWorkerRates { get; private set; } = [];

    public IReadOnlyList<float> rateToCostMultipliers { get; private set; } = [];

    public IReadOnlyList<int> walletSizes { get; private set; } = [];

    public IReadOnlyList<int> workersPerIslands => _workers;

    /// <summary>Shows a new bank value on the workers screen.</summary>
    public event Action<double>? BankChanged;

    /// <summary>Sets the bank and shows it.</summary>
    public double PiggyBankAmountUpdateHUD
    {
        get => piggyBankAmount;
        set
        {
            piggyBankAmount = value;
            BankChanged?.Invoke(value);
        }
    }

    public void LoadConfig(JSONManager config)
    {
        piggyBankAmount = 0;
        initialWorkerRates = config.GetIntList(jsonFieldNames.InitialWorkerRate);
        increaseWorkerRates = config.GetIntList(jsonFieldNames.IncreaseWorkerRate);
        rateToCostMultipliers = config.GetFloatList(jsonFieldNames.RateToCostMultiplier);
        walletSizes = config.GetIntList(jsonFieldNames.WalletSize);
    }

    public int WorkersOn(int island) => island >= 0 && island < _workers.Count ? _workers[island] : 0;

    /// <summary>
    /// Sets an island's workers; the list holds an entry for every island, so that an island just finished, which
    /// the start-up did not list, has its place.
    /// </summary>
    public void SetWorkers(int island, int workers)
    {
        if (island < 0)
            return;
        while (_workers.Count < Math.Max(TotalIslands(), island + 1))
            _workers.Add(0);
        _workers[island] = Math.Clamp(workers, 0, MaxWorkers);
    }

    /// <summary>The workers of the finished islands listed; every island not listed has none.</summary>
    public void LoadWorkers(IEnumerable<Spindrift.Protocol.Records.CompletedIsland> islands)
    {
        SetWorkers(0, WorkersOn(0));
        foreach (var island in islands)
            SetWorkers(island.Id, island.Workers);
    }

    /// <summary>
    /// The next worker's price on the island: the rise in its daily rate times the island's multiplier, in single
    /// precision and rounded to whole coins, since 50,000 × 2.4 comes to 120,000.008 there.
    /// </summary>
    public float GetWorkerPrice(int island, int workers)
    {
        var rise = IslandsIdleUtils.Rate(this, island, workers + 1) - IslandsIdleUtils.Rate(this, island, workers);
        return MathF.Round(rise * Multiplier(island));
    }

    public long GetTotalPiggyBankLimit() =>
        walletSizes.Count == 0 ? 0 : walletSizes[Math.Clamp(IslandNumber(), 0, walletSizes.Count - 1)];

    public int TotalWorkersBought => _workers.Sum();

    private float Multiplier(int island) =>
        rateToCostMultipliers.Count == 0
            ? 0
            : rateToCostMultipliers[Math.Clamp(island, 0, rateToCostMultipliers.Count - 1)];
}
