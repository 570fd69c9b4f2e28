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
    public List<string> ChestSlots { get; set; } = [];
}
