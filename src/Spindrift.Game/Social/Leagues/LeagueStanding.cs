using System.Text.Json.Nodes;
using Spindrift.Game.Data.Records;
using Spindrift.Protocol.Wire;

namespace Spindrift.Game.Social.Leagues;

/// <summary>A room's order and the players' identities, as every league list reads them.</summary>
public static class LeagueStanding
{
    /// <summary>Highest stars first; a stable sort, so equal stars keep the order the server gave.</summary>
    public static List<(string Id, LeaderboardEntry Entry)> Ordered(LeaderboardRoom room) =>
        [.. room.Players.Select(p => (p.Key, p.Value)).OrderByDescending(p => p.Value.Value)];

    /// <summary>The tier a rank from 1 falls in: the last tier key at or below it; null when none is.</summary>
    public static int? TierOf(LeaderboardRoom room, int rank)
    {
        int? tier = null;
        foreach (var key in room.Rewards.Keys)
            if (key <= rank)
                tier = key;
        return tier;
    }

    /// <summary>A player's identity from the users' records; an empty one when none came back.</summary>
    public static SocialInfo SocialOf(Dictionary<string, Dictionary<string, JsonObject>> infos, string id) =>
        infos.TryGetValue(id, out var fields) && fields.TryGetValue("SocialInfo", out var info)
            ? Wire.Read(info.ToJsonString(), WireContext.Default.SocialInfo)
            : new SocialInfo();
}
