using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Wheel.Energy;
using Spindrift.Game.Wheel.Odds;

namespace Spindrift.Game.Wheel.Spin;

/// <summary>The wheel's state: the bet and its cap, the local spin count, the refill's next wave, odds and level.</summary>
public sealed class RouletteModel : MVCElement, IWalletWheel
{
    private static readonly DateTime Unset = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public int currentMultiplier { get; set; } = 1;

    public int maxMultiplier { get; set; } = 2;

    public int spinsLeft { get; set; }

    /// <summary>Refill spins already in the wallet, kept out of the counter until they are shown flying in.</summary>
    public int tmpSpins { get; set; }

    public RefillRules refill { get; init; } = new();

    public int rouletteMaxSpins => refill.rouletteMaxSpins;

    /// <summary>The timer label's "+" figure is twice this: the spins of one wave.</summary>
    public int rouletteWinsPerSlice { get; init; } = 6;

    public required Roulette rouletteReference { get; init; }

    /// <summary>When the next wave completes; null while unset (sent as 1970-01-01).</summary>
    public DateTime? nextWaveCompletionDate { get; set; }

    /// <summary>Seconds until the next wave, or a full hour when one is due.</summary>
    public double secondsPassed { get; set; } = RefillRules.WaveSeconds;

    /// <summary>The landing of the spin under way has been announced.</summary>
    public bool isRouletteAcelerating { get; set; }

    public WheelTables? tables { get; set; }

    public int rouletteUpgradeLevel { get; set; }

    /// <summary>The next wave's time as milliseconds since 1970, 0 while unset.</summary>
    public double NextWaveMilliseconds => nextWaveCompletionDate is { } date ? (date - Unset).TotalMilliseconds : 0;

    /// <summary>Takes the next wave's time from the server: anything in 1970 means unset.</summary>
    public void SetNextWave(double milliseconds)
    {
        var date = Unset.AddMilliseconds(milliseconds);
        nextWaveCompletionDate = date.Year == Unset.Year ? null : date;
    }

    int IWalletWheel.CurrentMultiplier => currentMultiplier;

    public void SetSpinsLeft(int spins) => spinsLeft = spins;

    /// <summary>The wallet reaches the wheel through the host's slots while the wheel is awake.</summary>
    protected override void Awake() => Host.Slots.Set<IWalletWheel>(this);

    protected override void OnDestroy()
    {
        if (Host.Slots.Get<IWalletWheel>() == this)
            Host.Slots.Set<IWalletWheel>(null);
    }

    public void FillRouletteSliceChances(RouletteType type)
    {
        if (tables is null)
            return;
        foreach (var (name, chance) in tables.ChancesFor(type))
            rouletteReference.ChangeSliceChance(name, chance);
    }

    public void FillRouletteSliceValue()
    {
        if (tables is null)
            return;
        foreach (var (name, value) in tables.ValuesAt(rouletteUpgradeLevel))
            rouletteReference.ChangeSliceValue(name, value);
    }

    public void FillRouletteData(RouletteType type)
    {
        FillRouletteSliceValue();
        FillRouletteSliceChances(type);
    }

    public SliceComponent? GetNextSliceToUpgrade() =>
        tables is null ? null : rouletteReference.GetSliceByName(tables.SliceUpgradedAt(rouletteUpgradeLevel));

    public int GetGoldSliceUpgradeValue(int number) => tables?.GainAt(number, rouletteUpgradeLevel) ?? 0;

    public bool CanUpgrade(double cards) =>
        tables is not null && cards > 0 && rouletteUpgradeLevel + 1 < tables.wheelUpgradeOrder.Count;
}
