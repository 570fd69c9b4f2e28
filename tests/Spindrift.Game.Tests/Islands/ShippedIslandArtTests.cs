/*
 * Checks the island content on disk: the layout files, the ground pictures and the building
 * drawings. Layout turns an island's number into a Shipped record, failing on its own if the
 * folder or the number in the file is wrong, and the first two tests compare these records with
 * the building types and with the ground. The third walks the drawings themselves and needs no
 * layout.
 */
using System.Numerics;
using System.Text.Json;
using System.Xml.Linq;
using Spindrift.Game.Islands.Model;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Islands;

/// <summary>The ten shipped islands: each its own, with one building of every type, each drawn at every level.</summary>
public sealed class ShippedIslandArtTests
{
    /// <summary>
    /// Islands are numbered from 0, so the folders looked for are those of 0 to 9.
    /// </summary>
    private const int Islands = 10;

    /// <summary>
    /// The ids a building's drawing must have on the direct children of its root: five levels and
    /// the two states of damage.
    /// </summary>
    private static readonly string[] Groups =
    [
        "level-1",
        "level-2",
        "level-3",
        "level-4",
        "level-5",
        "damaged",
        "smoke",
    ];

    private static readonly string Folder = Path.Combine(Content.Folder, "art", "islands");

    [Fact]
    public void Every_island_has_its_own_name_and_ground_and_a_base_for_each_building_type()
    {
        // Read once into a list, as the checks below go over the layouts several times. The last
        // one counts islands with two or more types away from their own index, and wants at least
        // 10 / 2 = 5 of them.
        var layouts = Enumerable.Range(0, Islands).Select(Layout).ToList();

        Assert.Equal(Islands, layouts.Select(l => l.Name).Distinct().Count());
        Assert.All(
            layouts,
            l =>
            {
                Assert.Equal(BuildingLevels.BasesPerIsland, l.Bases.Count);
                // Sorted, the types must be exactly the numbers from 0 up, so a type missing or
                // used twice fails: 2, 0, 1, 4, 3 passes and 2, 0, 1, 4, 4 does not.
                Assert.Equal(Enumerable.Range(0, BuildingLevels.BasesPerIsland), l.Types.Order());
                Assert.True(File.Exists(Path.Combine(l.Folder, "ground.svg")), l.Name);
                Assert.True(File.Exists(Path.Combine(l.Folder, "wheel-skin.json")), l.Name);
            }
        );
        // Prices go by base and records by type: islands where the two orders differ show a mix-up.
        Assert.True(layouts.Count(l => l.Types.Where((t, b) => t != b).Count() >= 2) >= Islands / 2);
    }

    /// <summary>
    /// Bases are read in the ground file's own units against its origin, so a ground whose drawing is offset in its
    /// file puts every building beside it. Vehicles may stand in the water off the beach.
    /// </summary>
    [Fact]
    public void Every_base_but_the_vehicles_stands_on_its_ground()
    {
        using var bare = new BareHost();
        foreach (var layout in Enumerable.Range(0, Islands).Select(Layout))
        {
            // Picture keys use the folder's name and forward slashes, with no file ending.
            var key = $"islands/{Path.GetFileName(layout.Folder)}/ground";
            var ground = bare.Host.Pictures.Get(key);
            Assert.NotNull(ground);
            var ink = ground.InkBounds;
            for (var i = 0; i < layout.Bases.Count; i++)
            {
                // Types and bases share an index: the type at i is what stands on base i.
                if (layout.Types[i] == (int)BuildingType.Vehicle)
                    continue;
                // The base is turned from the file's units into the picture's, in which the ink
                // bounds are given; compared raw, the two would not match.
                var spot = ground.FromFile(layout.Bases[i]);
                Assert.True(ink.Contains(spot), $"{layout.Name}: base {i} at {spot} lies outside its ground {ink}");
            }
        }
    }

    [Fact]
    public void Every_building_is_drawn_at_each_level_damaged_and_smoking()
    {
        foreach (var file in Directory.EnumerateFiles(Folder, "*.svg", SearchOption.AllDirectories))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            // The ground and other drawings not named after a building type are passed over; case
            // is ignored in the match.
            if (!Enum.TryParse<BuildingType>(name, ignoreCase: true, out _))
                continue;
            // Ids nested deeper do not count. An element without an id gives null, which OfType
            // drops.
            var ids = XDocument
                .Load(file)
                .Root!.Elements()
                .Select(e => (string?)e.Attribute("id"))
                .OfType<string>()
                .ToHashSet();
            Assert.All(Groups, g => Assert.True(ids.Contains(g), $"{file} has no {g}"));
        }
    }

    /// <summary>
    /// Bases and Types run in parallel, one entry per base.
    /// </summary>
    private sealed record Shipped(string Folder, string Name, IReadOnlyList<Vector2> Bases, IReadOnlyList<int> Types);

    private static Shipped Layout(int number)
    {
        // The dash keeps one number from matching another that begins with the same digit, and
        // Single fails on no folder as well as on two.
        var folder = Assert.Single(Directory.GetDirectories(Folder, $"{number}-*"));
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "island.json")));
        var root = json.RootElement;
        Assert.Equal(number, root.GetProperty("number").GetInt32());
        return new Shipped(
            folder,
            root.GetProperty("name").GetString()!,
            [
                .. root.GetProperty("bases")
                    .EnumerateArray()
                    .Select(b => new Vector2(b.GetProperty("x").GetSingle(), b.GetProperty("y").GetSingle())),
            ],
            [.. root.GetProperty("types").EnumerateArray().Select(t => t.GetInt32())]
        );
    }
}
