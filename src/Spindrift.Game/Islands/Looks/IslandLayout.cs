using System.Numerics;
using Spindrift.Engine.Drawing;
using Spindrift.Game.Islands.Model;

namespace Spindrift.Game.Islands.Looks;

/// <summary>
/// One island's art: its ground, the five bases in price order with the building type standing on each, and the
/// picture key of each building. Base positions are in the ground picture's own file units, y down.
/// </summary>
public sealed record IslandLayout
{
    public required int Number { get; init; }

    /// <summary>The art folder under "islands/", e.g. "0-puffin-point".</summary>
    public required string Folder { get; init; }

    public required IReadOnlyList<Vector2> Bases { get; init; }

    /// <summary>The building type on each base, by base index.</summary>
    public required IReadOnlyList<BuildingType> Types { get; init; }

    public string GroundKey => $"islands/{Folder}/ground";

    /// <summary>A base's spot in canvas units from the ground picture's origin, y up.</summary>
    public Vector2 BaseSpot(int baseIndex, Picture ground) => ground.FromFile(Bases[baseIndex]);

    public int BaseOf(BuildingType type)
    {
        for (var i = 0; i < Types.Count; i++)
            if (Types[i] == type)
                return i;
        return -1;
    }

    /// <summary>The picture of a building at a level (0 to 4), or its damaged look.</summary>
    public string BuildingKey(BuildingType type, int level) => $"islands/{Folder}/{FileOf(type)}#level-{level + 1}";

    public string DamagedKey(BuildingType type) => $"islands/{Folder}/{FileOf(type)}#damaged";

    public string SmokeKey(BuildingType type) => $"islands/{Folder}/{FileOf(type)}#smoke";

    private static string FileOf(BuildingType type) => type.ToString().ToLowerInvariant();
}
