namespace Spindrift.Server.Documents;

/// <summary>The island under construction. The lists are indexed by building type, not by base.</summary>
internal sealed class ActiveIsland
{
    public const int Bases = 5;
    public const int TopLevel = 4;

    public int Id { get; set; }
    public List<int> Buildings { get; set; } = [.. Enumerable.Repeat(-1, Bases)];
    public List<bool> Damaged { get; set; } = [.. Enumerable.Repeat(false, Bases)];
    public List<int> Secret { get; set; } = [];

    /// <summary>Per building, milliseconds since 1970 until which a hit only meets a shield.</summary>
    public List<double> BuildingProtected { get; set; } = [.. Enumerable.Repeat(0d, Bases)];

    public bool HasBuildings() => Buildings.Any(level => level >= 0);

    public bool IsComplete() =>
        Buildings.Count == Bases && Buildings.All(level => level >= TopLevel) && !Damaged.Any(d => d);

    public int Stars() => Buildings.Sum(level => level + 1);
}
