namespace Spindrift.Playtest.Bench.Window;

/// <summary>The machine's clock moved ahead by a fixed span, as the server's clock for a start days later.</summary>
internal sealed class AheadClock(TimeSpan ahead) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + ahead;
}
