using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Spindrift.Engine;
using Spindrift.Game.Islands.Model;

namespace Spindrift.Game.Islands.Looks;

/// <summary>
/// The islands' art on disk, art/islands/&lt;number&gt;-&lt;name&gt;/island.json beside the pictures, read once per host.
/// </summary>
public sealed class IslandLayouts
{
    private readonly Dictionary<int, IslandLayout?> _known = [];
    private readonly string _folder;
    private readonly Log _log;

    private IslandLayouts(string folder, Log log)
    {
        _folder = folder;
        _log = log;
    }

    public static IslandLayouts Of(Host host)
    {
        if (host.Slots.Get<IslandLayouts>() is { } known)
            return known;
        var layouts = new IslandLayouts(Path.Combine(host.Options.ContentFolder, "art", "islands"), host.Log);
        host.Slots.Set(layouts);
        return layouts;
    }

    /// <summary>The layout of that island, or of the nearest lower island that has one; null when none has.</summary>
    public IslandLayout? ForNumberOrLower(int number)
    {
        for (var n = number; n >= 0; n--)
            if (Get(n) is { } layout)
                return layout;
        return null;
    }

    public IslandLayout? Get(int number)
    {
        if (_known.TryGetValue(number, out var layout))
            return layout;
        layout = Load(number);
        _known[number] = layout;
        return layout;
    }

    private IslandLayout? Load(int number)
    {
        if (!Directory.Exists(_folder))
            return null;
        var prefix = number.ToString(CultureInfo.InvariantCulture) + "-";
        var folder = Directory
            .EnumerateDirectories(_folder)
            .Select(Path.GetFileName)
            .FirstOrDefault(name => name!.StartsWith(prefix, StringComparison.Ordinal));
        var file = folder is null ? null : Path.Combine(_folder, folder, "island.json");
        if (file is null || !File.Exists(file))
            return null;
        try
        {
            return Read(number, folder!, File.ReadAllText(file));
        }
        catch (Exception exception)
            when (exception is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            _log.Error("islands", $"Island {number} has an unreadable island.json: {exception.Message}");
            return null;
        }
    }

    private static IslandLayout Read(int number, string folder, string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var bases = root.GetProperty("bases")
            .EnumerateArray()
            .Select(b => new Vector2(b.GetProperty("x").GetSingle(), b.GetProperty("y").GetSingle()))
            .ToList();
        var types = root.GetProperty("types").EnumerateArray().Select(t => (BuildingType)t.GetInt32()).ToList();
        if (
            bases.Count != BuildingLevels.BasesPerIsland
            || types.Count != bases.Count
            || types.Distinct().Count() != types.Count
        )
            throw new InvalidOperationException("an island needs five bases, each with its own building type");
        return new IslandLayout
        {
            Number = number,
            Folder = folder,
            Bases = bases,
            Types = types,
        };
    }
}
