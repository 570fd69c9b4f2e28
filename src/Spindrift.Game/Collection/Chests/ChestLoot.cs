using System.Text.Json.Nodes;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Collection.Chests;

/// <summary>The loot rows of every chest kind, by level, from the configuration's "Chest_Loot_" + kind lists.</summary>
public sealed class ChestLoot
{
    private readonly Dictionary<Chest, List<ChestLootRow>> _rows;

    private ChestLoot(Dictionary<Chest, List<ChestLootRow>> rows) => _rows = rows;

    public static readonly ChestLoot Empty = new([]);

    public static ChestLoot Read(JsonNode? document)
    {
        var rows = new Dictionary<Chest, List<ChestLootRow>>();
        foreach (var kind in Enum.GetValues<Chest>())
            if (document?["Chest_Loot_" + kind] is JsonArray levels)
                rows[kind] = [.. levels.Select(Row)];
        return new ChestLoot(rows);
    }

    public bool Has(Chest kind) => _rows.ContainsKey(kind);

    /// <summary>The kind's rows, one per chest level; none where the table has no kind.</summary>
    public IReadOnlyList<ChestLootRow> Rows(Chest kind) => _rows.TryGetValue(kind, out var levels) ? levels : [];

    /// <summary>The row at the chest's kind and level; an empty row where the table has none.</summary>
    public ChestLootRow RowOf(IChest chest) =>
        _rows.TryGetValue(chest.ChestType, out var levels) && levels.Count > 0
            ? levels[Math.Clamp(chest.Level, 0, levels.Count - 1)]
            : ChestLootRow.None;

    private static ChestLootRow Row(JsonNode? row)
    {
        var members = new Dictionary<string, float>(StringComparer.Ordinal);
        if (row is JsonObject o)
            foreach (var (name, value) in o)
                if (value is JsonValue v && v.TryGetValue<double>(out var number))
                    members[name] = (float)number;
        return new ChestLootRow(members);
    }
}
