namespace Spindrift.Server.Config;

internal sealed record RivalSettings
{
    /// <summary>How many simulated rivals the first start creates.</summary>
    public int Seed { get; init; } = 60;

    /// <summary>Mean minutes between two raids by rivals; 0 or less turns the raids off.</summary>
    public double RaidEveryMinutes { get; init; } = 15;

    /// <summary>Share of the victim's coins that a rival's steal takes.</summary>
    public double StealShare { get; init; } = 0.05;
}
