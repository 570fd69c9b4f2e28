namespace Spindrift.Server.Rivals;

/// <summary>What the rivals seeded so far hold: their islands with star counts, and their coins.</summary>
internal sealed class SeededRivals
{
    public HashSet<(int Island, int Stars)> Islands { get; } = [];
    public List<double> Coins { get; } = [];
}
