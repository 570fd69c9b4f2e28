namespace Spindrift.Game.App;

public sealed partial class MVCApplication
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The client's copy of the server clock, UTC.</summary>
    public DateTime serverTime { get; private set; } = Epoch;

    /// <summary>The server clock as milliseconds since 1970, as the backend counts.</summary>
    public long ServerTimeMilliseconds => (long)(serverTime - Epoch).TotalMilliseconds;

    /// <summary>Sets the clock from an answer's server time, in milliseconds since 1970, rounded to whole milliseconds.</summary>
    public void SetServerTime(double milliseconds) =>
        serverTime = Epoch.AddMilliseconds(Math.Round(milliseconds, MidpointRounding.AwayFromZero));

    /// <summary>Once a frame, in every state: the frame's seconds × 1000 in single precision, rounded half away.</summary>
    internal void AdvanceServerClock(float seconds)
    {
        var milliseconds = MathF.Round(seconds * 1000f, MidpointRounding.AwayFromZero);
        serverTime = serverTime.AddMilliseconds(milliseconds);
    }
}
