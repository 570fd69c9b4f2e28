using Spindrift.Engine;

namespace Spindrift.Game.Wheel.PlayLoop;

/// <summary>A timed list of steps run once: each step waits its own delay after the step before it.</summary>
internal sealed class RaidSequence(Component owner)
{
    private readonly List<(float Delay, Action Step)> _steps = [];

    public RaidSequence Then(float delay, Action step)
    {
        _steps.Add((delay, step));
        return this;
    }

    public void Run()
    {
        float at = 0;
        foreach (var (delay, step) in _steps)
        {
            at += delay;
            if (at <= 0)
                step();
            else
                owner.Invoke(step, at);
        }
    }
}
