namespace Spindrift.Testing.Load;

/// <summary>What a run of hostile requests did: how many were taken and refused, over how many events, and every fault found.</summary>
public sealed record AbuseReport(int Sent, int Accepted, int Refused, int Events, IReadOnlyList<string> Faults)
{
    public bool Held => Faults.Count == 0;

    public override string ToString() =>
        $"{Sent} hostile requests over {Events} events: {Accepted} taken, {Refused} refused, {Faults.Count} faults"
        + string.Concat(Faults.Take(20).Select(f => "\n  " + f));
}
