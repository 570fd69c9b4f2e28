namespace Spindrift.Testing.Load;

/// <summary>
/// How many hard kills a run made, how many answered spins and prize-load requests it checked, and every loss or
/// double payment it found.
/// </summary>
public sealed record CrashReport(int Kills, long Answered, long PrizesAnswered, IReadOnlyList<string> Faults)
{
    public bool Held => Faults.Count == 0;

    public override string ToString() =>
        $"{Kills} hard kills, {Answered} answered spins and {PrizesAnswered} answered purchases, chests, scores and claims checked, {Faults.Count} faults"
        + string.Concat(Faults.Take(20).Select(f => "\n  " + f));
}
