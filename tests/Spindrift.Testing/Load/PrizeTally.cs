namespace Spindrift.Testing.Load;

/// <summary>
/// Per player of the prize load, over every round of a crash run: the requests sent, those answered as done, and
/// whether an answer said a one-time prize was paid.
/// </summary>
public sealed class PrizeTally(int players)
{
    public long[] Sent { get; } = new long[players];
    public long[] Answered { get; } = new long[players];
    public bool[] Paid { get; } = new bool[players];

    public long TotalAnswered => Answered.Sum();
}
