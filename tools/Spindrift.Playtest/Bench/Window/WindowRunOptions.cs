namespace Spindrift.Playtest.Bench.Window;

/// <summary>
/// A first start makes the account and stops at the wheel; a start only timed stops there too; a played start
/// plays the named parts of the run (<see cref="BenchParts"/>), the spins among them to that spin.
/// </summary>
internal sealed record WindowRunOptions(bool First, int Spins)
{
    public bool StartOnly { get; init; }

    public IReadOnlyList<string> Parts { get; init; } = BenchParts.MainRun;

    /// <summary>A player who has not begun: the start ends on the intro's first page.</summary>
    public bool Newcomer { get; init; }

    /// <summary>How far the embedded server's clock runs ahead of the machine's.</summary>
    public TimeSpan ClockAhead { get; init; }

    public bool Plays(string part) => Parts.Contains(part);
}
