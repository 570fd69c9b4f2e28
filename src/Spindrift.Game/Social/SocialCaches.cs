using System.Text.Json.Nodes;
using Spindrift.Engine;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Social;

/// <summary>
/// The friend list and parts of other players' records, kept for the whole run of a game and shared by every social
/// manager it makes. A closed backend connection expires both.
/// </summary>
public sealed class SocialCaches
{
    private SocialCaches(Clock clock)
    {
        Friends = new CachableData<List<Friend>>(clock);
        UsersInfo = new CachableData<Dictionary<string, Dictionary<string, JsonObject>>>(clock);
    }

    public CachableData<List<Friend>> Friends { get; }

    /// <summary>Player id → record name → record.</summary>
    public CachableData<Dictionary<string, Dictionary<string, JsonObject>>> UsersInfo { get; }

    public static SocialCaches For(Host host) => host.Slots.GetOrAdd(() => new SocialCaches(host.Clock));

    public void DumpAll()
    {
        Friends.Dump();
        UsersInfo.Dump();
    }
}
