namespace Spindrift.Testing.Load;

/// <summary>How many hard kills a run made, how many answered turns it checked, and every loss it found.</summary>
public sealed record CrashReport(int Kills, long Answered, IReadOnlyList<string> Faults)
{
    public bool Held => Faults.Count == 0;

    public override string ToString() =>
        $"{Kills} hard kills, {Answered} answered spins checked, {Faults.Count} losses"
        + string.Concat(Faults.Take(20).Select(f => "\n  " + f));
}
