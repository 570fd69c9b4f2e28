using Spindrift.Engine;

namespace Spindrift.Game.App;

/// <summary>
/// Ticks a callback every <c>refreshRate</c> seconds with the wall-clock seconds since the previous tick, so a
/// countdown on it stays right when waits run long. The first tick comes as soon as the node is shown.
/// </summary>
public class TimerRoutine : MVCElement
{
    private DateTimeOffset _startTime;

    public bool m_running { get; private set; }

    public void StartTimer(float refreshRate, Action<float> elapsedSeconds)
    {
        StopAllRoutines();
        _startTime = Host.Clock.UtcNow;
        // The wait runs on the application object, so a hidden timer still starts once it is shown.
        var runner = (Component?)MVCApplication.instance ?? this;
        runner.ExecuteAfterActive(Node, () => StartRoutine(Tick(refreshRate, elapsedSeconds)));
    }

    public void StopTimer()
    {
        StopAllRoutines();
        m_running = false;
    }

    public static TimerRoutine CreateTimer(Node node, float refreshRate, Action<float> elapsedSeconds)
    {
        var timer = node.AddComponent(new TimerRoutine());
        timer.StartTimer(refreshRate, elapsedSeconds);
        return timer;
    }

    private IEnumerable<Wait> Tick(float refreshRate, Action<float> elapsedSeconds)
    {
        m_running = true;
        var previous = _startTime;
        while (m_running)
        {
            var now = Host.Clock.UtcNow;
            elapsedSeconds((float)(now - previous).TotalMilliseconds / 1000f);
            previous = now;
            yield return Wait.Seconds(refreshRate);
        }
    }
}
