/*
 * Reads one league room from an answer, with its players keyed as in the answer and its rewards
 * keyed by rank. FromJson takes the id from the document's "_id" object through DBUtils.ObjectId,
 * reads the players with LeaderboardEntry.FromJson and passes each reward element to AddReward.
 * When no reader opens, the room has empty texts and collections and zero numbers.
 */
using System.Text.Json.Nodes;

namespace Spindrift.Game.Data.Records;

/// <summary>One room of a league.</summary>
public sealed class LeaderboardRoom
{
    public string Id { get; set; } = "";
    public string LeaderboardName { get; set; } = "";
    public int Division { get; set; }
    public int PlayerCount { get; set; }
    public OrderedDictionary<string, LeaderboardEntry> Players { get; set; } = [];

    /// <summary>Reward ids by the rank from which they apply.</summary>
    public Dictionary<int, string> Rewards { get; set; } = [];

    /// <summary>Milliseconds since 1970.</summary>
    public double StartDate { get; set; }

    /// <summary>Milliseconds since 1970.</summary>
    public double EndSeasonDate { get; set; }

    public static LeaderboardRoom FromJson(string? text)
    {
        var room = new LeaderboardRoom();
        if (RecordReader.Open(text) is not { } r)
            return room;
        // ObjectId throws when it finds no id text, so this check lets a room without "_id" keep
        // its empty Id.
        if (r.Has("_id"))
            room.Id = DBUtils.ObjectId(r.Json);
        room.LeaderboardName = r.Text(nameof(LeaderboardName), room.LeaderboardName);
        room.Division = r.Int(nameof(Division), 0);
        room.PlayerCount = r.Int(nameof(PlayerCount), 0);
        room.Players = r.RecordMap(nameof(Players), LeaderboardEntry.FromJson);
        if (r.Has(nameof(Rewards)))
            foreach (var element in JsonValues.Elements(r.Json[nameof(Rewards)], nameof(Rewards)))
                AddReward(room.Rewards, element);
        room.StartDate = r.Double(nameof(StartDate), 0);
        room.EndSeasonDate = r.Double(nameof(EndSeasonDate), 0);
        return room;
    }

    /// <summary>
    /// Both members must be present, or the whole room fails with FormatException. Their values are
    /// read leniently: a rank that is no number becomes 0, 3.9 becomes 3, and a reward that is no
    /// string becomes empty text.
    /// </summary>
    private static void AddReward(Dictionary<int, string> rewards, JsonNode? element)
    {
        if (element is not JsonObject reward || !reward.ContainsKey("initialRank") || !reward.ContainsKey("rewards"))
            throw new FormatException("A room reward needs \"initialRank\" and \"rewards\".");
        // Assigning by index lets a later reward for the same rank replace the earlier one, where
        // Add would throw.
        rewards[JsonValues.Int(reward["initialRank"])] = JsonValues.Text(reward["rewards"]) ?? "";
    }
}
