/*
 * Turns a configuration document into one record of build prices, chest rewards and the island
 * count. FromContent parses the shipped file and hands its root to the JSON overload; the other
 * overload takes the same three fields from a JSONManager. Both treat the chest rewards as
 * optional and give an empty list without them.
 */
using System.Text.Json;
using Spindrift.Engine;
using Spindrift.Game.Data.Config;
using Spindrift.Game.Islands.Model;

namespace Spindrift.Game.Islands;

/// <summary>The island tables of the configuration document, read at every start.</summary>
public sealed record IslandTables(IslandPrices Prices, IReadOnlyList<int> ChestRewards, int TotalIslands)
{
    /// <summary>Reads "Island_BuildCosts", "Island_ChestRewards" and "TotalIslands" from the document.</summary>
    public static IslandTables Read(JsonElement document)
    {
        // The nesting is kept as it stands: [[[10, 20], [30]]] gives one island with two inner
        // lists, and costs[0][0][1] is 20. A missing property throws.
        var costs = document
            .GetProperty("Island_BuildCosts")
            .EnumerateArray()
            .Select(island =>
                (IReadOnlyList<IReadOnlyList<double>>)
                    island
                        .EnumerateArray()
                        .Select(b => (IReadOnlyList<double>)[.. b.EnumerateArray().Select(l => l.GetDouble())])
                        .ToList()
            )
            .ToList();
        var chests = document.TryGetProperty("Island_ChestRewards", out var rewards)
            ? rewards.EnumerateArray().Select(r => r.GetInt32()).ToList()
            : [];
        // The property's own name is the JSON key, so renaming TotalIslands would change which
        // field is read.
        return new IslandTables(new IslandPrices(costs), chests, document.GetProperty(nameof(TotalIslands)).GetInt32());
    }

    /// <summary>The tables of the server's configuration document.</summary>
    public static IslandTables Read(JSONManager config) =>
        new(
            new IslandPrices(
                config
                    .GetListOfListOfListOfDouble("Island_BuildCosts")
                    .Select(island =>
                        (IReadOnlyList<IReadOnlyList<double>>)[.. island.Select(b => (IReadOnlyList<double>)b)]
                    )
                    .ToList()
            ),
            config.HasField("Island_ChestRewards") ? config.GetIntList("Island_ChestRewards") : [],
            config.GetIntField(nameof(TotalIslands))
        );

    /// <summary>The tables of the configuration document shipped with the game's content.</summary>
    public static IslandTables FromContent(Host host)
    {
        var file = Path.Combine(host.Options.ContentFolder, "config", "game.json");
        // The document is disposed on return, which is why Read copies every number into lists
        // rather than leaving lazy queries over its elements.
        using var document = JsonDocument.Parse(File.ReadAllText(file));
        return Read(document.RootElement);
    }
}
