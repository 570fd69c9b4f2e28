/*
 * Carries a finished island both ways: FromJson reads it from an answer and ToGSData writes it
 * into a request. Both take the member names from the same properties with nameof, so a rename
 * changes reading and writing together.
 */
using System.Text.Json.Nodes;

namespace Spindrift.Game.Data.Records;

/// <summary>A finished island and its workers.</summary>
public sealed class CompletedIsland : IRequestRecord
{
    public int Id { get; set; }
    public int Workers { get; set; }
    public List<string> FriendsWorkers { get; set; } = [];

    public static CompletedIsland FromJson(string? text)
    {
        var island = new CompletedIsland();
        if (RecordReader.Open(text) is not { } r)
            return island;
        island.Id = r.Int(nameof(Id), island.Id);
        island.Workers = r.Int(nameof(Workers), island.Workers);
        island.FriendsWorkers = r.TextList(nameof(FriendsWorkers), island.FriendsWorkers);
        return island;
    }

    /// <summary>
    /// Builds a new JSON object on each call, adding the three members in the order chained here.
    /// </summary>
    public JsonObject ToGSData() =>
        new RequestObject()
            .Int(nameof(Id), Id)
            .Int(nameof(Workers), Workers)
            .Texts(nameof(FriendsWorkers), FriendsWorkers)
            .Json;
}
