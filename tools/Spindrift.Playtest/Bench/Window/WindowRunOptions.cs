namespace Spindrift.Playtest.Bench.Window;

/// <summary>
/// A first start makes the account and stops at the wheel; a start only timed stops there too; a second start plays
/// the run to that spin.
/// </summary>
internal sealed record WindowRunOptions(bool First, int Spins)
{
    public bool StartOnly { get; init; }

    /// <summary>The start only rests on the wheel for its idle frames, then stops.</summary>
    public bool RestOnly { get; init; }
}
