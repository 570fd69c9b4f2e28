/*
 * Reads the list of league rooms the player is in. The outer FromJson opens the text, then turns
 * each parsed element of "ActiveRooms" into an ActiveRoom. An ActiveRoom holds only a short
 * summary, while LeaderboardRoom holds the players and rewards.
 */
using System.Text.Json.Nodes;

namespace Spindrift.Game.Data.Records;

/// <summary>The league rooms the player is in.</summary>
public sealed class Leaderboards
{
    public sealed class ActiveRoom
    {
        public string Id { get; set; } = "";
        public string Name { get; set; } = "";
        /// <summary>
        /// Starts at -1, which is also the fallback when reading, so an unknown division differs
        /// from division 0.
        /// </summary>
        public int Division { get; set; } = -1;

        /// <summary>Milliseconds since 1970.</summary>
        public double EndSeasonDate { get; set; }
        public bool EndRewardReceived { get; set; }

        /// <summary>
        /// An element on which no reader opens still yields a default room, with an empty Id and
        /// division -1, so code using the list may meet such entries.
        /// </summary>
        public static ActiveRoom FromJson(JsonNode? node)
        {
            var room = new ActiveRoom();
            if (RecordReader.Open(node) is not { } r)
                return room;
            room.Id = r.Text(nameof(Id), room.Id);
            room.Name = r.Text(nameof(Name), room.Name);
            room.Division = r.Int(nameof(Division), room.Division);
            room.EndSeasonDate = r.Double(nameof(EndSeasonDate), 0);
            room.EndRewardReceived = r.Bool(nameof(EndRewardReceived), false);
            return room;
        }
    }

    public List<ActiveRoom> ActiveRooms { get; set; } = [];

    public static Leaderboards FromJson(string? text)
    {
        var boards = new Leaderboards();
        // No reader and no "ActiveRooms" member end the same way, with an empty list. The order
        // matters, as r is only set once the first test has passed.
        if (RecordReader.Open(text) is not { } r || !r.Has(nameof(ActiveRooms)))
            return boards;
        // An array or an object is accepted, an object giving its values in member order; any
        // other kind throws FormatException.
        boards.ActiveRooms =
        [
            .. JsonValues.Elements(r.Json[nameof(ActiveRooms)], nameof(ActiveRooms)).Select(ActiveRoom.FromJson),
        ];
        return boards;
    }
}
