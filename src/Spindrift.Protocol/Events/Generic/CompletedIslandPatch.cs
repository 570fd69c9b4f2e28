namespace Spindrift.Protocol.Events.Generic;

/// <summary>The members of a finished island that a request may replace; an absent one stays.</summary>
public sealed class CompletedIslandPatch
{
    public int? Workers { get; init; }
    public List<string>? FriendsWorkers { get; init; }
}
