namespace Spindrift.Server.Documents;

internal sealed class Treasures
{
    public double KeySeconds { get; set; }

    /// <summary>Older chest store: counts of Wood, Silver, Gold and Royal chests.</summary>
    public List<int> Chests { get; set; } = [0, 0, 0, 0];

    /// <summary>Coins spent toward the next chest; grows with every full price paid.</summary>
    public double MoneySpent { get; set; }
    public int IndexProgress { get; set; }
    public double LastInteraction { get; set; }

    /// <summary>
    /// The won chests in slot order, the fifth and later waiting for a slot. Older documents marked free slots with
    /// "Empty" entries; they are dropped as the document is read, so the list holds chests only.
    /// </summary>
    public List<string> ChestSlots
    {
        get => _chestSlots;
        set => _chestSlots = [.. value.Where(slot => slot != FreeSlot)];
    }

    private const string FreeSlot = "Empty";

    private List<string> _chestSlots = [];
}
