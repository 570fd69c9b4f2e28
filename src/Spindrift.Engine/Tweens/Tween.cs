namespace Spindrift.Engine;

/// <summary>
/// A timed change of one value. Build it with <see cref="Tweens"/> or the node extensions, then chain settings:
/// <c>node.ScaleTo(1.08f, 0.2f).SetEase(Ease.OutBack).OnComplete(Done)</c>.
/// </summary>
public sealed class Tween
{
    private readonly Action<float> _apply;
    private Ease _ease = Ease.OutQuad;
    private Curve? _curve;
    private float _elapsed;
    private int _loopsDone;

    internal Tween(float duration, Action<float> apply, Node? target)
    {
        Duration = Math.Max(0, duration);
        _apply = apply;
        Target = target;
    }

    public float Duration { get; }

    public float Delay { get; private set; }

    /// <summary>Loops to run; -1 runs for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public Node? Target { get; }

    public Component? Owner { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Eased progress of the last applied step, 0 to 1 (beyond for overshooting curves).</summary>
    public float Progress { get; private set; }

    internal Action? UpdateCallback { get; private set; }
    internal Action? StepCallback { get; private set; }
    internal Action? CompleteCallback { get; private set; }

    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        _curve = null;
        return this;
    }

    /// <summary>Eases by a curve over 0–1 instead of a named easing.</summary>
    public Tween SetEase(Curve curve)
    {
        _curve = curve;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0, seconds);
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopType = type;
        return this;
    }

    /// <summary>Ties the tween to a component: it is killed when the component is destroyed.</summary>
    public Tween SetOwner(Component owner)
    {
        Owner = owner;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        UpdateCallback += action;
        return this;
    }

    /// <summary>Called at the end of each loop.</summary>
    public Tween OnStepComplete(Action action)
    {
        StepCallback += action;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        CompleteCallback += action;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to the end.</summary>
    public void Kill(bool complete = false)
    {
        if (IsDone)
            return;
        if (complete)
        {
            Finish();
            return;
        }
        IsDone = true;
    }

    /// <summary>Jumps to the end and runs the completion callback.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>Advances by <paramref name="seconds"/>; false once the tween is over.</summary>
    internal bool Step(float seconds, Log log)
    {
        if (IsDone)
            return false;
        if (Target is { IsDestroyed: true } || Owner is { IsDestroyed: true })
        {
            IsDone = true;
            return false;
        }
        _elapsed += seconds;
        if (_elapsed < Delay)
            return true;
        var time = _elapsed - Delay;
        while (Duration > 0 && time >= Duration * (_loopsDone + 1) && (Loops < 0 || _loopsDone < Loops - 1))
        {
            _loopsDone++;
            Run(StepCallback, log);
            if (IsDone)
                return false;
        }
        if (Duration <= 0 || (Loops >= 0 && time >= Duration * Loops))
        {
            Finish(log);
            return false;
        }
        var local = (time - Duration * _loopsDone) / Duration;
        Apply(local, _loopsDone, log);
        Run(UpdateCallback, log);
        return !IsDone;
    }

    private void Finish(Log? log = null)
    {
        var lastLoop = Loops < 0 ? _loopsDone : Loops - 1;
        Apply(1, lastLoop, log);
        IsDone = true;
        Run(StepCallback, log);
        Run(CompleteCallback, log);
    }

    private void Apply(float local, int loop, Log? log)
    {
        var t = LoopType == LoopType.PingPong && loop % 2 == 1 ? 1 - local : local;
        Progress = _curve?.Evaluate(t) ?? Easing.Apply(_ease, t);
        if (log is null)
        {
            _apply(Progress);
            return;
        }
        try
        {
            _apply(Progress);
        }
        catch (Exception exception)
        {
            log.Exception("tween", exception);
            IsDone = true;
        }
    }

    private static void Run(Action? callback, Log? log)
    {
        if (callback is null)
            return;
        if (log is null)
        {
            callback();
            return;
        }
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            log.Exception("tween", exception);
        }
    }
}
