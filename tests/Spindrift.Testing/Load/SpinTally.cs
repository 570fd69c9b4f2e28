namespace Spindrift.Testing.Load;

/// <summary>Per player: turns answered as done, turns sent, turns refused; and how long the load ran.</summary>
public sealed record SpinTally(long[] Answered, long[] Sent, long[] Refused, TimeSpan Elapsed)
{
    public long TotalAnswered => Answered.Sum();

    public long TotalRefused => Refused.Sum();

    public double AnsweredPerSecond => TotalAnswered / Elapsed.TotalSeconds;
}
