using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Records;

/// <summary>
/// An island under construction. The lists are indexed by building type, not by base; a list read from a
/// document replaces the default whole, with its length.
/// </summary>
public sealed class ActiveIsland
{
    public const int Bases = 5;

    /// <summary>The highest level a building reaches; -1 is nothing built.</summary>
    public const int TopLevel = 4;

    public int Id { get; set; }

    /// <summary>Built level per building; -1 where nothing is built.</summary>
    public List<int> Buildings { get; set; } = [.. Enumerable.Repeat(-1, Bases)];
    public List<bool> Damaged { get; set; } = [.. Enumerable.Repeat(false, Bases)];
    public List<int> Secret { get; set; } = [];

    /// <summary>Per building, milliseconds since 1970 until which a hit only meets a shield.</summary>
    public List<double> BuildingProtected { get; set; } = [.. Enumerable.Repeat(0d, Bases)];

    [JsonIgnore]
    public bool HasBuildings => Buildings.Any(level => level >= 0);
}
