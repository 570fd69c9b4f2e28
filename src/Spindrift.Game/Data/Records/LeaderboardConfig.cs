/*
 * Reads a league's definition from an answer: its name, rank, season dates and list of divisions.
 * The outer FromJson opens the text once, then passes each already parsed element of "Divisions"
 * to Division.FromJson, which opens a reader on the node. DivisionPromoted nests this record and
 * uses the same FromJson.
 */
using System.Text.Json.Nodes;

namespace Spindrift.Game.Data.Records;

/// <summary>A league's definition.</summary>
public sealed class LeaderboardConfig
{
    public sealed class Division
    {
        /// <summary>
        /// The lower-case property names are the member names in the answer, through nameof, so
        /// changing their case changes what is read.
        /// </summary>
        public int value { get; set; }
        public int playersPerRoom { get; set; }

        /// <summary>The id of a reward of the catalogue.</summary>
        public string? joinedDivisionReward { get; set; }

        /// <summary>
        /// Takes a node instead of text because the list is already parsed. An element on which no
        /// reader opens still gives a default Division, so the positions of the others do not
        /// shift.
        /// </summary>
        public static Division FromJson(JsonNode? node)
        {
            var division = new Division();
            if (RecordReader.Open(node) is not { } r)
                return division;
            division.value = r.Int(nameof(value), 0);
            division.playersPerRoom = r.Int(nameof(playersPerRoom), 0);
            division.joinedDivisionReward = r.OptionalText(nameof(joinedDivisionReward), null);
            return division;
        }
    }

    public string Name { get; set; } = "";
    public int DivisionRank { get; set; } = -1;
    public List<Division> Divisions { get; set; } = [];

    /// <summary>Milliseconds since 1970.</summary>
    public double EndOffSeasonDate { get; set; }

    /// <summary>Milliseconds since 1970.</summary>
    public double EndSeasonDate { get; set; }

    public static LeaderboardConfig FromJson(string? text)
    {
        var config = new LeaderboardConfig();
        if (RecordReader.Open(text) is not { } r)
            return config;
        config.Name = r.Text(nameof(Name), config.Name);
        config.DivisionRank = r.Int(nameof(DivisionRank), config.DivisionRank);
        // Elements accepts an array or an object. An object with members a and b gives two
        // divisions in that order, its keys being dropped, while any other kind throws
        // FormatException. Without the member, the list stays empty.
        if (r.Has(nameof(Divisions)))
            config.Divisions =
            [
                .. JsonValues.Elements(r.Json[nameof(Divisions)], nameof(Divisions)).Select(Division.FromJson),
            ];
        config.EndOffSeasonDate = r.Double(nameof(EndOffSeasonDate), 0);
        config.EndSeasonDate = r.Double(nameof(EndSeasonDate), 0);
        return config;
    }
}
