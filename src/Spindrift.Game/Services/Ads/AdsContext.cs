using Spindrift.Engine;
using Spindrift.Platform.Ads;

namespace Spindrift.Game.Services;

/// <summary>What the mediators share: the network, the host, the store of totals, the events and the music.</summary>
public sealed record AdsContext(
    Host Host,
    StandInAdNetwork Network,
    IDatabase Database,
    AnalyticsEvents Events,
    IAudioControlSystem? Audio
);
