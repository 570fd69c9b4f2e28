namespace Spindrift.Platform.Ads;

/// <summary>How the stand-in network behaves: how long a load takes, which loads fail, and what it says of consent.</summary>
public sealed record AdNetworkSettings
{
    public double LoadSeconds { get; init; } = 1.5;

    public double InitializeSeconds { get; init; } = 0.3;

    /// <summary>Decides, by ad unit and the unit's load number (from 1), whether a load fails; none do unless scripted.</summary>
    public Func<string, int, bool> LoadFails { get; init; } = static (_, _) => false;

    public bool ConsentDialogApplies { get; init; } = true;

    public double RevenuePerAd { get; init; } = 0.002;
}
