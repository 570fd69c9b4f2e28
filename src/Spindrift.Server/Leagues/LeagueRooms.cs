using System.Text.Json.Nodes;
using Spindrift.Protocol.Events.Pushes;
using Spindrift.Server.Config;
using Spindrift.Server.Documents;
using Spindrift.Server.Events;
using Spindrift.Server.Storage;

namespace Spindrift.Server.Leagues;

/// <summary>
/// The rooms of the league: a player with a division joins a room of its season that has space, a new room starts
/// with seeded rivals, every report ranks the room by stars and tells the players whose place moved, and a room
/// whose season is over is finished once and its players told.
/// </summary>
internal static class LeagueRooms
{
    private const int IdBytes = 12;

    public static LeagueSettings Settings(EventContext c) => c.Settings.Leagues;

    public static SeasonClock Clock(EventContext c) => SeasonClock.At(Settings(c), c.Now);

    public static LeagueRoomRow? Find(EventContext c, string id)
    {
        var row = c.Store.Connection.Find<LeagueRoomRow>(id);
        if (row is not null)
        {
            Settle(c, row);
        }
        return row;
    }

    /// <summary>Counts the player's stars into the room of this season, joining one first; null out of season or without a division.</summary>
    public static LeagueRoomRow? Report(EventContext c, PlayerDocument p)
    {
        var clock = Clock(c);
        if (clock.IsOffSeason(c.Now) || p.League.DivisionRank < 0)
        {
            return null;
        }
        var row = CurrentRoom(c, p, clock) ?? Join(c, p, clock);
        var players = RoomPlayers.Read(row.Players);
        var me = players.First(e => e.Id == c.PlayerId);
        Handlers.Rules.CountStars(p);
        me.Value = (int)p.Resource(ResourceKeys.Exp);
        me.LastInteraction = c.Now;
        TellMoves(c, row, players);
        row.Players = RoomPlayers.Write(players);
        c.Store.Connection.Update(row);
        return row;
    }

    /// <summary>The room as the game reads it, with each player's stars as they stand now.</summary>
    public static JsonObject Json(EventContext c, LeagueRoomRow row)
    {
        var players = new JsonObject();
        foreach (var entry in Standing(c, row, RoomPlayers.Read(row.Players)))
        {
            players[entry.Id] = new JsonObject
            {
                ["Value"] = entry.Value,
                ["LastInteraction"] = entry.LastInteraction,
                ["GlobalRank"] = entry.Rival ? 0 : GlobalRank(c, entry.Id),
            };
        }
        var rewards = new JsonArray();
        foreach (var tier in Division(c, row.Division).Tiers)
        {
            rewards.Add(new JsonObject { ["initialRank"] = tier.InitialRank, ["rewards"] = tier.Rewards });
        }
        return new JsonObject
        {
            ["_id"] = new JsonObject { ["$oid"] = row.Id },
            ["LeaderboardName"] = row.Name,
            ["Division"] = row.Division,
            ["PlayerCount"] = players.Count,
            ["Players"] = players,
            ["Rewards"] = rewards,
            ["StartDate"] = row.StartDate,
            ["EndSeasonDate"] = row.EndDate,
        };
    }

    /// <summary>The player's place from 0 in the room as it stands, or -1 when the player is not in it.</summary>
    public static int PlaceOf(EventContext c, LeagueRoomRow row, string playerId) =>
        RoomPlayers.Ranked(Standing(c, row, RoomPlayers.Read(row.Players))).FindIndex(e => e.Id == playerId);

    public static bool Holds(LeagueRoomRow row, string playerId) =>
        RoomPlayers.Read(row.Players).Exists(e => e.Id == playerId);

    public static LeagueDivisionSettings Division(EventContext c, int division)
    {
        var divisions = Settings(c).Divisions;
        return divisions[Math.Clamp(division, 0, divisions.Count - 1)];
    }

    /// <summary>The pack of the tier a place from 0 falls in: the last tier that starts at or above it.</summary>
    public static string? TierReward(EventContext c, int division, int place) =>
        Division(c, division).Tiers.LastOrDefault(t => t.InitialRank <= place + 1)?.Rewards;

    /// <summary>A room whose season is over is finished once, and its players are told so.</summary>
    private static void Settle(EventContext c, LeagueRoomRow row)
    {
        if (row.Finished || c.Now < row.EndDate)
        {
            return;
        }
        row.Finished = true;
        foreach (var entry in RoomPlayers.Read(row.Players).Where(e => !e.Rival))
        {
            c.Push(entry.Id, PushWire.RoomEnded, new RoomEndedPush { RoomId = row.Id });
        }
        c.Store.Connection.Update(row);
    }

    private static LeagueRoomRow? CurrentRoom(EventContext c, PlayerDocument p, SeasonClock clock)
    {
        var name = Settings(c).Name;
        foreach (
            var active in p.Leaderboards.ActiveRooms.Where(r => r.Name == name && r.EndSeasonDate == clock.EndSeason)
        )
        {
            if (c.Store.Connection.Find<LeagueRoomRow>(active.Id) is { } row && Holds(row, c.PlayerId))
            {
                return row;
            }
        }
        return null;
    }

    private static LeagueRoomRow Join(EventContext c, PlayerDocument p, SeasonClock clock)
    {
        var settings = Settings(c);
        var division = Math.Min(p.League.DivisionRank, settings.Divisions.Count - 1);
        var room = Division(c, division).PlayersPerRoom - settings.RivalsPerRoom;
        var row =
            c.Store.Connection.Query<LeagueRoomRow>(
                    "SELECT * FROM LeagueRooms WHERE Name = ? AND Season = ? AND Division = ? AND Members < ? LIMIT 1",
                    settings.Name,
                    clock.Season,
                    division,
                    room
                )
                .FirstOrDefault()
            ?? Open(c, clock, division);
        var players = RoomPlayers.Read(row.Players);
        players.Add(new RoomPlayer { Id = c.PlayerId, LastInteraction = c.Now });
        row.Players = RoomPlayers.Write(players);
        row.Members += 1;
        c.Store.Connection.Update(row);
        // Claimed rooms are forgotten; a finished room whose prize waits stays until it is claimed.
        p.Leaderboards.ActiveRooms.RemoveAll(r => r.EndRewardReceived || r.Id.Length == 0);
        p.Leaderboards.ActiveRooms.Add(
            new Protocol.Records.Leaderboards.ActiveRoom
            {
                Id = row.Id,
                Name = row.Name,
                Division = division,
                EndSeasonDate = row.EndDate,
            }
        );
        return row;
    }

    private static LeagueRoomRow Open(EventContext c, SeasonClock clock, int division)
    {
        var settings = Settings(c);
        var rivals = c
            .Store.Connection.Query<PlayerRow>("SELECT Id FROM Players WHERE IsRival = 1")
            .Select(r => r.Id)
            .OrderBy(_ => c.Random.Next())
            .Take(settings.RivalsPerRoom);
        var floor = Division(c, division).Value;
        var players = rivals
            .Select(id => new RoomPlayer
            {
                Id = id,
                Rival = true,
                Value = floor + c.Random.Next(settings.RivalSeasonGain / 2 + 1),
                Gain = c.Random.Next(settings.RivalSeasonGain + 1),
                LastInteraction = clock.EndOffSeason,
            })
            .ToList();
        var row = new LeagueRoomRow
        {
            Id = NewId(c.Random),
            Name = settings.Name,
            Season = clock.Season,
            Division = division,
            StartDate = clock.EndOffSeason,
            EndDate = clock.EndSeason,
            Players = RoomPlayers.Write(players),
        };
        c.Store.Connection.Insert(row);
        return row;
    }

    private static string NewId(Random random)
    {
        var bytes = new byte[IdBytes];
        random.NextBytes(bytes);
        return Convert.ToHexStringLower(bytes);
    }

    /// <summary>A copy of the places with each rival's stars as they stand at this moment of its season.</summary>
    private static List<RoomPlayer> Standing(EventContext c, LeagueRoomRow row, List<RoomPlayer> players)
    {
        var length = row.EndDate - row.StartDate;
        var share = length <= 0 ? 1 : Math.Clamp((c.Now - row.StartDate) / length, 0, 1);
        return
        [
            .. players.Select(e => new RoomPlayer
            {
                Id = e.Id,
                Rival = e.Rival,
                Value = e.Rival ? e.Value + (int)Math.Floor(e.Gain * share) : e.Value,
                LastInteraction = e.Rival ? Math.Max(row.StartDate, row.StartDate + share * length) : e.LastInteraction,
                Rank = e.Rank,
            }),
        ];
    }

    /// <summary>Every player of the game whose place moved since it was last told hears of its new place.</summary>
    private static void TellMoves(EventContext c, LeagueRoomRow row, List<RoomPlayer> players)
    {
        var ranked = RoomPlayers.Ranked(Standing(c, row, players));
        foreach (var entry in players.Where(e => !e.Rival))
        {
            var place = ranked.FindIndex(e => e.Id == entry.Id);
            if (entry.Rank >= 0 && place != entry.Rank)
            {
                var push = place < entry.Rank ? PushWire.RankUp : PushWire.RankDown;
                c.Push(
                    entry.Id,
                    push,
                    new RankChangedPush
                    {
                        Division = row.Division,
                        Rank = place,
                        PreviousRank = entry.Rank,
                    }
                );
            }
            entry.Rank = place;
        }
    }

    /// <summary>The player's place from 1 among the game's players by stars.</summary>
    private static int GlobalRank(EventContext c, string playerId)
    {
        if (c.Store.RowOf(playerId) is not { } row)
        {
            return 0;
        }
        return 1
            + c.Store.Connection.ExecuteScalar<int>(
                "SELECT COUNT(*) FROM Players WHERE IsRival = 0 AND Stars > ?",
                row.Stars
            );
    }
}
