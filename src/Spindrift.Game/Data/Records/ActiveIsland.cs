namespace Spindrift.Game.Data.Records;

/// <summary>An island under construction. A list read from an answer replaces the default whole, with its length.</summary>
public sealed class ActiveIsland
{
    public const int Bases = 5;

    public int Id { get; set; }

    /// <summary>Built level per base; -1 where nothing is built.</summary>
    public List<int> Buildings { get; set; } = [.. Enumerable.Repeat(-1, Bases)];
    public List<bool> Damaged { get; set; } = [.. Enumerable.Repeat(false, Bases)];
    public List<int> Secret { get; set; } = [];

    /// <summary>Per base, milliseconds since 1970 until which its building is protected.</summary>
    public List<double> BuildingProtected { get; set; } = [.. Enumerable.Repeat(0d, Bases)];

    public bool HasBuildings => Buildings.Any(level => level >= 0);

    public static ActiveIsland FromJson(string? text)
    {
        var island = new ActiveIsland();
        if (RecordReader.Open(text) is not { } r)
            return island;
        island.Id = r.Int(nameof(Id), island.Id);
        island.Buildings = r.IntList(nameof(Buildings), island.Buildings);
        island.Damaged = r.BoolList(nameof(Damaged), island.Damaged);
        island.Secret = r.IntList(nameof(Secret), island.Secret);
        island.BuildingProtected = r.DoubleList(nameof(BuildingProtected), island.BuildingProtected);
        return island;
    }
}
