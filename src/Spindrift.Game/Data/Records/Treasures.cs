namespace Spindrift.Game.Data.Records;

/// <summary>Keys and chests.</summary>
public sealed class Treasures
{
    public const int CountedKinds = 4;

    /// <summary>Key-crafting progress, in seconds.</summary>
    public double KeySeconds { get; set; }

    /// <summary>Older chests by kind: Wood, Silver, Gold, Royal.</summary>
    public List<int> Chests { get; set; } = [.. Enumerable.Repeat(0, CountedKinds)];

    /// <summary>Coins spent toward the next chest.</summary>
    public int MoneySpent { get; set; }
    public int IndexProgress { get; set; }

    /// <summary>Milliseconds since 1970 of the last key-crafting update.</summary>
    public double LastInteraction { get; set; }
    public List<Chest> ChestSlots { get; set; } = [];

    public static Treasures FromJson(string? text)
    {
        var treasures = new Treasures();
        if (RecordReader.Open(text) is not { } r)
            return treasures;
        treasures.KeySeconds = r.Double(nameof(KeySeconds), 0);
        treasures.Chests = r.IntList(nameof(Chests), treasures.Chests);
        treasures.MoneySpent = r.Int(nameof(MoneySpent), 0);
        treasures.IndexProgress = r.Int(nameof(IndexProgress), 0);
        treasures.LastInteraction = r.Double(nameof(LastInteraction), 0);
        treasures.ChestSlots = r.EnumListByName(nameof(ChestSlots), treasures.ChestSlots);
        return treasures;
    }
}
