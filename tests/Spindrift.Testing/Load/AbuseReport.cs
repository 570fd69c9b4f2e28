namespace Spindrift.Testing.Load;

/// <summary>What a run of hostile requests did: how many were taken and refused, over how many events, and every fault found.</summary>
/// <param name="Untaken">The events that refused every request: their handlers ran, but none to the end.</param>
/// <param name="Changed">The bystanders' members that changed, with how many bystanders saw each change.</param>
public sealed record AbuseReport(
    int Sent,
    int Accepted,
    int Refused,
    int Events,
    IReadOnlyList<string> Untaken,
    IReadOnlyList<string> Changed,
    IReadOnlyList<string> Faults
)
{
    public bool Held => Faults.Count == 0;

    public override string ToString() =>
        $"{Sent} hostile requests over {Events} events: {Accepted} taken, {Refused} refused ({Events - Untaken.Count} events took some{(Untaken.Count == 0 ? "" : ", none taken by " + string.Join(" ", Untaken))}); bystanders changed: {(Changed.Count == 0 ? "nothing" : string.Join(", ", Changed))}; {Faults.Count} faults"
        + string.Concat(Faults.Take(20).Select(f => "\n  " + f));
}
