using System.Text.Json;
using Spindrift.Game.Wheel.Odds;
using Spindrift.Game.Wheel.Results;

namespace Spindrift.Game.Wheel.Spin;

/// <summary>What the wheel reads from the configuration document at each start.</summary>
public sealed record WheelSettings
{
    public required WheelTables tables { get; init; }

    public required IReadOnlyList<TierFeedback> cashTiers { get; init; }

    public required IReadOnlyList<TierFeedback> spinsTiers { get; init; }

    /// <summary>Spins an extra-spins slice pays at bet 1.</summary>
    public required int spinsGained { get; init; }

    /// <summary>The most shields the bar holds; the server stops there too.</summary>
    public required int maxShields { get; init; }

    public static WheelSettings Read(JsonElement document) =>
        new()
        {
            tables = WheelTables.Read(document),
            cashTiers = ResultTiers.Read(document, ResultTiers.CashKey),
            spinsTiers = ResultTiers.Read(document, ResultTiers.SpinsKey),
            spinsGained = document.TryGetProperty(WheelTables.SpinsGainedKey, out var gained)
                ? gained.GetInt32()
                : throw new KeyNotFoundException($"The configuration has no \"{WheelTables.SpinsGainedKey}\"."),
            maxShields = document.TryGetProperty(MaxShieldsKey, out var shields)
                ? shields.GetInt32()
                : throw new KeyNotFoundException($"The configuration has no \"{MaxShieldsKey}\"."),
        };

    private const string MaxShieldsKey = "MaxShields";
}
