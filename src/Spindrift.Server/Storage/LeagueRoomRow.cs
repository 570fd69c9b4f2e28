using SQLite;

namespace Spindrift.Server.Storage;

/// <summary>One room of a league in one season: the columns that searches need beside the JSON of its players.</summary>
[Table("LeagueRooms")]
internal sealed class LeagueRoomRow
{
    /// <summary>24 hexadecimal digits.</summary>
    [PrimaryKey]
    public string Id { get; set; } = "";

    [Indexed(Name = "RoomSeason", Order = 1)]
    public string Name { get; set; } = "";

    [Indexed(Name = "RoomSeason", Order = 2)]
    public int Season { get; set; }

    [Indexed(Name = "RoomSeason", Order = 3)]
    public int Division { get; set; }

    /// <summary>Players of the game in the room, rivals not counted; a room with space has fewer than its places allow.</summary>
    public int Members { get; set; }

    /// <summary>Milliseconds since 1970.</summary>
    public double StartDate { get; set; }

    /// <summary>Milliseconds since 1970.</summary>
    public double EndDate { get; set; }

    /// <summary>The season ended and its players were told.</summary>
    public bool Finished { get; set; }

    /// <summary>JSON text of the <see cref="Leagues.RoomPlayers"/>.</summary>
    public string Players { get; set; } = "[]";
}
