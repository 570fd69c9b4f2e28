using System.Text.Json.Nodes;
using Spindrift.Protocol.Events.Leagues;
using Spindrift.Protocol.Records;
using Spindrift.Server.Events;
using Spindrift.Server.Leagues;
using Spindrift.Server.Storage;

namespace Spindrift.Server.Handlers;

/// <summary>The league: the player's room and its promotion, a finished room, the promotion claim, the season prize and the standing of stars.</summary>
internal static class LeagueEvents
{
    /// <summary>The most entries one standing answers with.</summary>
    private const int MaxEntries = 100;

    public static void Register(EventTable t) =>
        t.Add(LeagueWire.UpdateRoom, UpdateRoom)
            .AddReadingOthers(LeagueWire.GetRoom, GetRoom)
            .Add(LeagueWire.Promote, Promote)
            .Add(LeagueWire.RewardResult, RewardResult)
            .Add(LeagueWire.LeaderboardData, LeaderboardData);

    /// <summary>Scores by the server's own stars, whatever the game reports; always answers all four records.</summary>
    private static LeagueAnswer UpdateRoom(EventContext c, LeagueScoreRequest r)
    {
        CheckName(c, r.LbName);
        var p = c.Me;
        var room = LeagueRooms.Report(c, p) ?? LastRoom(c, p);
        return new()
        {
            LeaderboardRoom = room is null ? [] : LeagueRooms.Json(c, room),
            LeaderboardConfig = LeaguePromotions.Config(c, p),
            Leaderboards = p.Leaderboards,
            DivisionPromoted = LeaguePromotions.Of(c, p),
        };
    }

    /// <summary>A room by its id, for a player who is in it; any other id gives an empty room.</summary>
    private static LeagueRoomAnswer GetRoom(EventContext c, LeagueRoomRequest r)
    {
        var id = c.ForeignId ?? "";
        var room = LeagueRooms.Find(c, id);
        return new()
        {
            LeaderboardRoom = room is not null && LeagueRooms.Holds(room, c.PlayerId) ? LeagueRooms.Json(c, room) : [],
        };
    }

    private static PromoteAnswer Promote(EventContext c, LeagueScoreRequest r)
    {
        CheckName(c, r.LbName);
        var p = c.Me;
        var reward = LeaguePromotions.Commit(c, p);
        if (p.PlayerStatus.GameStatus == GameStatus.LEADERBOARD_PROMOTED)
        {
            p.PlayerStatus.GameStatus = (GameStatus)Rules.FreePlay;
        }
        return new()
        {
            PlayerStatus = p.PlayerStatus,
            UserResources = Rules.Wallet(p),
            Reward = reward,
        };
    }

    /// <summary>Pays the prize of the player's one finished room not yet claimed, once; after that the room is empty.</summary>
    private static LeagueResultAnswer RewardResult(EventContext c, LeagueNameRequest r)
    {
        CheckName(c, r.LbName);
        var p = c.Me;
        foreach (var active in p.Leaderboards.ActiveRooms.Where(a => a.Name == r.LbName && !a.EndRewardReceived))
        {
            if (active.EndSeasonDate > c.Now || LeagueRooms.Find(c, active.Id) is not { } room)
            {
                continue;
            }
            active.EndRewardReceived = true;
            var place = LeagueRooms.PlaceOf(c, room, c.PlayerId);
            var reward = place < 0 ? null : LeagueRooms.TierReward(c, room.Division, place);
            if (reward is not null)
            {
                RewardPacks.Grant(c, p, reward);
            }
            return new()
            {
                LeaderboardRoom = LeagueRooms.Json(c, room),
                ServerTime = c.Now,
                UserResources = Rules.Wallet(p),
                Reward = reward,
            };
        }
        return new() { LeaderboardRoom = [], ServerTime = c.Now };
    }

    /// <summary>The game's players by stars, highest first; the seeded rivals are not in it.</summary>
    private static LeaderboardDataAnswer LeaderboardData(EventContext c, LeaderboardDataRequest r)
    {
        if (r.LeaderboardShortCode != LeagueWire.StarsBoard)
        {
            throw EventRefused.Bad("json.leaderboardShortCode", $"must be \"{LeagueWire.StarsBoard}\"");
        }
        var count = Math.Clamp(r.EntryCount, 0, MaxEntries);
        var rows = c.Store.Query(
            "SELECT * FROM Players WHERE IsRival = 0 AND GameStatus >= ? ORDER BY Stars DESC, Id LIMIT ?",
            Rules.FreePlay,
            count
        );
        return new()
        {
            Data =
            [
                .. rows.Select(
                    (row, i) =>
                        new LeaderboardDataEntry
                        {
                            Rank = i + 1,
                            UserId = row.Id,
                            Value = row.Stars,
                        }
                ),
            ],
        };
    }

    /// <summary>The last room the player was in, for the off-season's look back; null when there is none.</summary>
    private static LeagueRoomRow? LastRoom(EventContext c, Documents.PlayerDocument p) =>
        p
            .Leaderboards.ActiveRooms.Where(a => a.Name == LeagueRooms.Settings(c).Name)
            .OrderByDescending(a => a.EndSeasonDate)
            .Select(a => LeagueRooms.Find(c, a.Id))
            .FirstOrDefault(room => room is not null);

    private static void CheckName(EventContext c, string name)
    {
        if (name != LeagueRooms.Settings(c).Name)
        {
            throw EventRefused.Bad("json.lbName", $"names no league; the league is \"{LeagueRooms.Settings(c).Name}\"");
        }
    }
}
