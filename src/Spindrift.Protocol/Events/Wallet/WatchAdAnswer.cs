using Spindrift.Protocol.Records;

namespace Spindrift.Protocol.Events.Wallet;

public sealed class WatchAdAnswer
{
    /// <summary>Each resource's video record, by the resource's name.</summary>
    public OrderedDictionary<string, AdsInfo> AdsInfo { get; init; } = [];
    public UserResources UserResources { get; init; } = new();
}
