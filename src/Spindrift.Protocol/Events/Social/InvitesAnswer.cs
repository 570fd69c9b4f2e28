namespace Spindrift.Protocol.Events.Social;

public sealed class InvitesAnswer
{
    /// <summary>Milliseconds since 1970.</summary>
    public double ServerTime { get; init; }

    /// <summary>The friends, by their id.</summary>
    public OrderedDictionary<string, Friend> Friends { get; init; } = [];
    public InviteInfo InviteInfo { get; init; } = new();
}
