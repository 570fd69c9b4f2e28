namespace Spindrift.Game.Wheel.Server;

/// <summary>What the server's answer to a wheel event says, as far as the wheel reads it; absent parts stay null.</summary>
public sealed record WheelAnswer
{
    /// <summary>The wallet after the event, by resource key name ("Cash", "Spins", "Shields", "CRouletteUpgrade").</summary>
    public IReadOnlyDictionary<string, double> UserResources { get; init; } = new Dictionary<string, double>();

    public int? GameStatus { get; init; }

    /// <summary>Milliseconds since 1970; 0 means unset.</summary>
    public double? NextSpinEarned { get; init; }

    /// <summary>The server clock, milliseconds since 1970.</summary>
    public double? CurrentTime { get; init; }

    public int? RouletteUpgradeNumber { get; init; }

    public string? RouletteType { get; init; }

    public double Resource(string key) => UserResources.TryGetValue(key, out var amount) ? amount : 0;
}
