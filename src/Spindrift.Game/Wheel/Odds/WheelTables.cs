using System.Globalization;
using System.Text.Json;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Wheel.Spin;

namespace Spindrift.Game.Wheel.Odds;

/// <summary>
/// The wheel's odds and coin values from the configuration document: one chance per slice and wheel type, one coin
/// value per gold slice and upgrade level, and the order in which upgrades raise the gold slices.
/// </summary>
public sealed class WheelTables
{
    public const string ChanceKey = "Wheel_SliceChance";
    public const string ValueKey = "Wheel_SliceValues";
    public const string UpgradeOrderKey = "Wheel_UpgradeOrder";
    public const string SpinsGainedKey = "Wheel_SpinsGained";

    private static readonly (string Slice, string Member)[] SpecialMembers =
    [
        (SliceNames.Attack, "Attack"),
        (SliceNames.Steal, "Steal"),
        (SliceNames.Shield, "Shield"),
        (SliceNames.MoreSpins, "Spins"),
    ];

    public required IReadOnlyDictionary<string, int[]> wheelSliceChances { get; init; }

    public required IReadOnlyDictionary<string, int[]> wheelSliceValues { get; init; }

    public required IReadOnlyList<int> wheelUpgradeOrder { get; init; }

    /// <summary>The highest upgrade level: the order's length − 1.</summary>
    public int MaxLevel => wheelUpgradeOrder.Count - 1;

    /// <summary>Reads the three keys; a missing key or a member of the wrong form fails with the key's name.</summary>
    public static WheelTables Read(JsonElement document) =>
        new()
        {
            wheelSliceChances = ReadLists(document, ChanceKey),
            wheelSliceValues = ReadLists(document, ValueKey),
            wheelUpgradeOrder = ReadList(Member(document, UpgradeOrderKey), UpgradeOrderKey),
        };

    /// <summary>
    /// Each slice's chance on a wheel type, by slice name. A table without a column for the type gives 0 there,
    /// so that a short table makes the wheel refuse to spin rather than pay from a stale column.
    /// </summary>
    public Dictionary<string, int> ChancesFor(RouletteType type)
    {
        var column = (int)type;
        var chances = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var k = 1; k <= SliceNames.GoldSlices; k++)
            chances[SliceNames.Gold(k)] = At(wheelSliceChances, GoldMember(k), column);
        foreach (var (slice, member) in SpecialMembers)
            chances[slice] = At(wheelSliceChances, member, column);
        return chances;
    }

    /// <summary>The coin value of every gold slice at an upgrade level, by slice name; levels past the end keep the last.</summary>
    public Dictionary<string, int> ValuesAt(int level)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var k = 1; k <= SliceNames.GoldSlices; k++)
            if (wheelSliceValues.TryGetValue(GoldMember(k), out var list) && list.Length > 0)
                values[SliceNames.Gold(k)] = list[Math.Clamp(level, 0, list.Length - 1)];
        return values;
    }

    /// <summary>The gold slice that grows on reaching <paramref name="level"/> (level 1 and up).</summary>
    public string SliceUpgradedAt(int level) => SliceNames.Gold(wheelUpgradeOrder[Math.Clamp(level, 1, MaxLevel)]);

    /// <summary>The coins gold slice <paramref name="number"/> gained on reaching <paramref name="level"/>.</summary>
    public int GainAt(int number, int level)
    {
        var values = wheelSliceValues[GoldMember(number)];
        var now = Math.Clamp(level, 0, values.Length - 1);
        return values[now] - values[Math.Max(0, now - 1)];
    }

    /// <summary>The level a stored upgrade number starts the wheel at: never past the order's end.</summary>
    public int StartLevel(int storedUpgradeNumber) => Math.Clamp(storedUpgradeNumber, 0, MaxLevel);

    private static string GoldMember(int number) => "Slice" + number.ToString(CultureInfo.InvariantCulture);

    private static int At(IReadOnlyDictionary<string, int[]> table, string member, int column) =>
        table.TryGetValue(member, out var list) && column < list.Length ? Math.Max(0, list[column]) : 0;

    private static JsonElement Member(JsonElement document, string key) =>
        document.ValueKind == JsonValueKind.Object && document.TryGetProperty(key, out var value)
            ? value
            : throw new KeyNotFoundException($"The configuration has no \"{key}\".");

    private static Dictionary<string, int[]> ReadLists(JsonElement document, string key)
    {
        var table = Member(document, key);
        if (table.ValueKind != JsonValueKind.Object)
            throw new FormatException($"\"{key}\" is not an object of lists.");
        var lists = new Dictionary<string, int[]>(StringComparer.Ordinal);
        foreach (var member in table.EnumerateObject())
            lists[member.Name] = ReadList(member.Value, $"{key}.{member.Name}");
        return lists;
    }

    private static int[] ReadList(JsonElement list, string where)
    {
        if (list.ValueKind != JsonValueKind.Array)
            throw new FormatException($"\"{where}\" is not a list of whole numbers.");
        var values = new int[list.GetArrayLength()];
        var i = 0;
        foreach (var item in list.EnumerateArray())
            values[i++] = item.TryGetInt32(out var value)
                ? value
                : throw new FormatException($"\"{where}\" holds something other than a whole number.");
        return values;
    }
}
