using Microsoft.Extensions.Time.Testing;
using Spindrift.Engine;

namespace Spindrift.Testing;

/// <summary>
/// Plays one game's frames against a real server. Before each frame the answer under way may arrive, so that a
/// slow machine costs real time, never the game's: the virtual clock moves only when a test says so. The waits for
/// other threads (the server, a push, a download) are capped in real time here, for every start of the rig.
/// </summary>
public sealed class GamePump(Host host, Func<ControlledTransport?> wire, string name)
{
    public const double FrameSeconds = 1.0 / 60;

    /// <summary>How long the rig waits in real time for the server before it fails: long, as a loaded machine is slow.</summary>
    public static readonly TimeSpan RealWait = TimeSpan.FromSeconds(60);

    /// <summary>Plays frames, the virtual clock standing still; each first lets an answer under way arrive.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            AwaitAnswer();
            host.Frame(FrameSeconds);
        }
    }

    /// <summary>
    /// Pumps frames, the virtual clock standing still, until the condition holds on the host's thread; past
    /// <paramref name="realWait"/> it throws what <paramref name="timedOut"/> says.
    /// </summary>
    public void Until(Func<bool> condition, Func<string>? timedOut = null, TimeSpan? realWait = null)
    {
        var deadline = DateTime.UtcNow + (realWait ?? RealWait);
        while (!Holds(condition))
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException(timedOut?.Invoke() ?? $"{name}: the condition did not come true in time.");
            AwaitAnswer();
            host.Frame(FrameSeconds);
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Moves the shared virtual clock by <paramref name="seconds"/>, a frame at a time. The clock stands while an
    /// answer is on its way, so a slow machine neither times a request out nor lets the game play past it.
    /// </summary>
    public void Advance(FakeTimeProvider time, double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            AwaitAnswer();
            time.Advance(TimeSpan.FromSeconds(FrameSeconds));
            host.Frame(FrameSeconds);
        }
    }

    /// <summary>
    /// Lets what is under way arrive, the virtual clock standing still: frames play while an answer is on its way
    /// and a few after, then for <paramref name="milliseconds"/> of real time the host waits, without frames, for
    /// work posted from other threads (a push, a download), playing frames again only when some comes. So the game
    /// plays as many frames on a fast machine as on a slow one: its time moves by what arrives, not by the
    /// machine's pace.
    /// </summary>
    public void Settle(int milliseconds = 200)
    {
        var minimum = DateTime.UtcNow.AddMilliseconds(milliseconds);
        do PlayUntilQuiet();
        while (AwaitPosted(minimum));
    }

    /// <summary>
    /// Plays frames, each after the answer under way, until a few in a row have none on its way. While the
    /// connection is down no answer can come, and frames play on at the machine's pace until it is back, up to the
    /// rig's cap.
    /// </summary>
    private void PlayUntilQuiet()
    {
        const int QuietFrames = 3;
        var cap = DateTime.UtcNow + RealWait;
        for (var quiet = 0; quiet < QuietFrames && DateTime.UtcNow < cap; )
        {
            AwaitAnswer();
            host.Frame(FrameSeconds);
            if (wire() is { Busy: true })
            {
                quiet = 0;
                Thread.Sleep(1);
            }
            else
                quiet++;
        }
    }

    /// <summary>Waits in real time, without frames, for work posted to the host; false once the deadline passed.</summary>
    private bool AwaitPosted(DateTime deadline)
    {
        while (DateTime.UtcNow < deadline)
        {
            if (host.HasPosted)
                return true;
            Thread.Sleep(1);
        }
        return false;
    }

    private void AwaitAnswer()
    {
        if (wire() is { } connection && !connection.AwaitAnswer(RealWait))
            throw new TimeoutException($"{name}: the server did not answer in time.");
    }

    private bool Holds(Func<bool> condition)
    {
        var holds = false;
        host.Enter(() => holds = condition());
        return holds;
    }
}
