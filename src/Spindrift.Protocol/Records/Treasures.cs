namespace Spindrift.Protocol.Records;

/// <summary>Keys and chests.</summary>
public sealed class Treasures
{
    public const int CountedKinds = 4;

    /// <summary>Key-crafting progress, in seconds.</summary>
    public double KeySeconds { get; set; }

    /// <summary>Older chest store: counts of Wood, Silver, Gold and Royal chests.</summary>
    public List<int> Chests { get; set; } = [.. Enumerable.Repeat(0, CountedKinds)];

    /// <summary>Coins spent toward the next chest; grows with every full price paid.</summary>
    public double MoneySpent { get; set; }
    public int IndexProgress { get; set; }

    /// <summary>Milliseconds since 1970 of the last key-crafting update.</summary>
    public double LastInteraction { get; set; }
    public List<Chest> ChestSlots { get; set; } = [];
}
