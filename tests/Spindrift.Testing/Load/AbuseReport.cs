namespace Spindrift.Testing.Load;

/// <summary>What a run of hostile requests did: how many were taken and refused, and every fault found.</summary>
public sealed record AbuseReport(int Sent, int Accepted, int Refused, IReadOnlyList<string> Faults)
{
    public bool Held => Faults.Count == 0;

    public override string ToString() =>
        $"{Sent} hostile requests: {Accepted} taken, {Refused} refused, {Faults.Count} faults"
        + string.Concat(Faults.Take(20).Select(f => "\n  " + f));
}
