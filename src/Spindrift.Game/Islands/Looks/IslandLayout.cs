using System.Numerics;
using Spindrift.Engine.Drawing;
using Spindrift.Game.Islands.Model;

namespace Spindrift.Game.Islands.Looks;

/// <summary>
/// One island's art, as its world bundle ships it: the ground, the five bases in price order with the building type
/// standing on each, and the picture key of each building. Base positions are in the ground picture's own file
/// units, y down.
/// </summary>
public sealed record IslandLayout
{
    /// <summary>The island whose art this is; it names the buildings, never the player's island.</summary>
    public required int Number { get; init; }

    /// <summary>The world bundle the pictures came from, e.g. "world3".</summary>
    public required string Bundle { get; init; }

    public required IReadOnlyList<Vector2> Bases { get; init; }

    /// <summary>The building type on each base, by base index.</summary>
    public required IReadOnlyList<BuildingType> Types { get; init; }

    /// <summary>The base that hides the treasure of the island's building guess, by base index.</summary>
    public required int Treasure { get; init; }

    public string GroundKey => $"bundles/{Bundle}/ground";

    /// <summary>A base's spot in canvas units from the ground picture's origin, y up.</summary>
    public Vector2 BaseSpot(int baseIndex, Picture ground) => ground.FromFile(Bases[baseIndex]);

    /// <summary>The picture of a building at a level (0 to 4), or its damaged look.</summary>
    public string BuildingKey(BuildingType type, int level) => $"bundles/{Bundle}/{FileOf(type)}#level-{level + 1}";

    public string DamagedKey(BuildingType type) => $"bundles/{Bundle}/{FileOf(type)}#damaged";

    public string SmokeKey(BuildingType type) => $"bundles/{Bundle}/{FileOf(type)}#smoke";

    private static string FileOf(BuildingType type) => type.ToString().ToLowerInvariant();
}
