using System.Numerics;
using System.Text.Json;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Islands.Model;
using Spindrift.Platform.Bundles;

namespace Spindrift.Game.Islands.Looks;

/// <summary>
/// The islands' art, taken from the world bundles through the asset loader: each bundle's template "Island" (its
/// island.json) and its pictures. A world is read once per host; later copies of it answer at once.
/// </summary>
public sealed class IslandLayouts
{
    private const string WorldPrefix = "world";

    /// <summary>Steps between the treasure bases of islands in a row, for templates that name none.</summary>
    private const int TreasureStride = 2;

    private readonly Dictionary<int, IslandLayout> _byWorld = [];
    private readonly Dictionary<int, IslandLayout> _byRequest = [];
    private readonly Dictionary<int, List<Action<IslandLayout?>>> _waiting = [];
    private readonly Host _host;

    private IslandLayouts(Host host) => _host = host;

    public static IslandLayouts Of(Host host)
    {
        if (host.Slots.Get<IslandLayouts>() is { } known)
            return known;
        var layouts = new IslandLayouts(host);
        host.Slots.Set(layouts);
        return layouts;
    }

    /// <summary>
    /// Hands <paramref name="done"/> the art of that island, or of the nearest lower island whose bundle has it, or
    /// null when none has; at once when it is known, else once its bundle is read. A missing world is asked for
    /// again next time, as a later download may bring it.
    /// </summary>
    public void Fetch(int number, Action<IslandLayout?> done)
    {
        if (_byRequest.TryGetValue(number, out var known))
        {
            done(known);
            return;
        }
        if (_waiting.TryGetValue(number, out var waiting))
        {
            waiting.Add(done);
            return;
        }
        if (AssetsManager.instance is not { } assets)
        {
            _host.Log.Error("islands", "There is no asset loader to take the island art from.");
            done(null);
            return;
        }
        _waiting[number] = [done];
        assets.AssignIsland(number, template => OnTemplate(assets, number, template));
    }

    private void OnTemplate(AssetsManager assets, int number, BundleAsset? template)
    {
        var layout = template is null ? null : Read(template);
        if (layout is null)
        {
            Answer(number, null);
            return;
        }
        if (_byWorld.TryGetValue(layout.Number, out var known))
        {
            Answer(number, known);
            return;
        }
        assets.StartRoutine(
            assets.GetAllSpritesFromBundle(
                layout.Bundle,
                _ =>
                {
                    _byWorld[layout.Number] = layout;
                    Answer(number, layout);
                }
            )
        );
    }

    private void Answer(int number, IslandLayout? layout)
    {
        if (layout is not null)
            _byRequest[number] = layout;
        if (!_waiting.Remove(number, out var waiting))
            return;
        foreach (var done in waiting)
            done(layout);
    }

    private IslandLayout? Read(BundleAsset template)
    {
        try
        {
            return Read(template.Bytes);
        }
        catch (Exception exception)
            when (exception is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            _host.Log.Error("islands", $"An island template cannot be read: {exception.Message}");
            return null;
        }
    }

    private static IslandLayout Read(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var number = root.GetProperty("number").GetInt32();
        var bases = root.GetProperty("bases")
            .EnumerateArray()
            .Select(b => new Vector2(b.GetProperty("x").GetSingle(), b.GetProperty("y").GetSingle()))
            .ToList();
        var types = root.GetProperty("types").EnumerateArray().Select(t => (BuildingType)t.GetInt32()).ToList();
        if (
            bases.Count != BuildingLevels.BasesPerIsland
            || types.Count != bases.Count
            || types.Distinct().Count() != types.Count
            || types.Any(t => !Enum.IsDefined(t))
        )
            throw new InvalidOperationException("an island needs five bases, each with its own building type");
        // A template without its own treasure base has one picked by its number, so that islands differ.
        var treasure = root.TryGetProperty("treasure", out var spot)
            ? spot.GetInt32()
            : (number * TreasureStride + 1) % BuildingLevels.BasesPerIsland;
        if (treasure is < 0 or >= BuildingLevels.BasesPerIsland)
            throw new InvalidOperationException("an island's treasure must be one of its five bases");
        return new IslandLayout
        {
            Treasure = treasure,
            Number = number,
            Bundle = WorldPrefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Bases = bases,
            Types = types,
        };
    }
}
