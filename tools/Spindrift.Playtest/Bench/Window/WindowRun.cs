using System.Diagnostics;
using System.Runtime;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Config;
using Spindrift.Game.Interface.Overlay;
using Spindrift.Game.SceneSetup;
using Spindrift.Testing;
using Spindrift.Window;

namespace Spindrift.Playtest.Bench.Window;

/// <summary>
/// One start of the real program in its window, played by a finger that taps through the window's own frames:
/// a first start makes the account; a timed start stops at the wheel; a played start rests on the wheel and plays
/// the parts its options name, the spins among them going on to the thousandth spin, faster than real time and
/// unmeasured, noting the memory; a start at a season's end meets the results; a newcomer's start ends on the
/// intro and plays on into the tutorial.
/// </summary>
internal sealed class WindowRun(Host host, GameWindow window, WindowRunOptions options)
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan RoundLimit = TimeSpan.FromSeconds(60);
    private const int IdleFrames = 300;
    private const int SettleFrames = 60;
    private const int AnswerFrames = 30;

    /// <summary>Game seconds a frame while spinning on: four frames' worth, so the spins come four times as fast.</summary>
    private const double FastFrameSeconds = 4.0 / 60;

    private readonly FrameRecorder _recorder = new() { Recording = false };
    private readonly DateTime _started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    private readonly WindowFigures _figures = new();
    private readonly List<string> _marks = [];
    private Finger? _finger;
    private bool _fast;

    public Finger Finger => _finger ??= new Finger(host, Frames);

    public Host Host => host;

    public WindowFigures Figures => _figures;

    public void Play()
    {
        window.Recorder = _recorder;
        if (options.Newcomer)
        {
            PlayNewcomer();
            return;
        }
        var script = new BenchScript(this);
        if (options.Plays(BenchParts.League))
        {
            // The season ended while the player was away: the results climb in the start-up queue, before the wheel.
            Start(() => Finger.Find("OwnResultRow") is not null);
            Measured(() => new FeatureScript(this).ClimbResults());
            Finish(script);
            return;
        }
        _figures.StartMs = Start(AtWheel);
        if (options.First)
        {
            _figures.PlayerId = Run(() => Host.Slots.Get<GamesparksPlugin>()?.UserID ?? "");
            return;
        }
        if (options.StartOnly)
            return;
        Frames(SettleFrames);
        _figures.IdleFrames = Recorded(IdleFrames);
        _figures.IdleAllocBytes = _figures.IdleFrames.Average(f => (double)f.Allocated);
        Measured(() => script.Play(options));
        if (options.Plays(BenchParts.Spins))
        {
            _fast = true;
            script.SpinOn(options.Spins, _figures);
            _fast = false;
            Measured(() =>
            {
                if (!script.Attack())
                    _figures.DeadEnd = $"after the attack the wheel did not come back: {script.WhyNoWheel()}";
            });
        }
        var features = new FeatureScript(this);
        if (options.Plays(BenchParts.Carousel))
            Measured(features.TurnCarousel);
        if (options.Plays(BenchParts.JoinLeague))
            features.JoinLeague();
        Finish(script);
    }

    /// <summary>
    /// A newcomer's first start, from the consent to the intro's first page; then the first minute of the
    /// tutorial, played as its hand and boxes ask.
    /// </summary>
    private void PlayNewcomer()
    {
        _figures.StartMs = Start(() => Finger.CanTap("IntroNext"));
        if (options.Plays(BenchParts.Tutorial))
            Measured(() => new FeatureScript(this).PlayTutorial());
        Finish(null);
    }

    private void Finish(BenchScript? script)
    {
        _figures.Spins = script?.Spins ?? 0;
        _figures.Frames = [.. _recorder.Frames];
        _figures.PeakRssMb = Memory.PeakResidentMb();
        _figures.Errors = Run(() => Host.Log.Errors.Select(e => $"{e.Tag}: {e.Message}").ToList());
    }

    /// <summary>
    /// Milliseconds from the process's start to where the start ends, <paramref name="reached"/>: the consent and
    /// guest taps of a first start are played on the way, and news that came meanwhile is closed.
    /// </summary>
    private double Start(Func<bool> reached)
    {
        Mark("booted", () => true);
        var deadline = DateTime.UtcNow + StartLimit;
        while (!reached())
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"The start never ended: {Finger.WhyNot("Spin")}");
            if (Finger.CanTap("Agree"))
                Finger.Tap("Agree");
            else if (Finger.CanTap("Guest"))
                Finger.Tap("Guest");
            else if (Finger.CanTap("MessageOk"))
                Finger.Tap("MessageOk"); // news of a raid while away: a player closes it to reach the wheel
            else if (options.ClockAhead > TimeSpan.Zero && SalesPopupClose() is { } close)
                TapAndWait(close); // days later the start offers sales first
            else if (!Finger.CanTap("Spin") && Finger.CanTap("Upgrade"))
                TapAndWait("Upgrade"); // a wheel upgrade waiting is all the start leaves to tap
            else
                Frames(1);
            Mark("first frame", () => true);
            Mark("splash shown", () => Host.Scenes.Find(SceneCatalog.Splash) is not null);
            Mark("loading shown", () => Host.Scenes.Find(nameof(Game.App.Scenes.Loading)) is not null);
            Mark("server chosen", () => Host.Slots.Get<VersionManager>() is { ServerType: not ServerType.Error });
            Mark("logged in", () => Host.Slots.Get<GamesparksPlugin>()?.IsAuthenticated() ?? false);
            Mark("configuration in", () => MVCApplication.instance?.serverJsonManager is not null);
            Mark("main scene loaded", () => Host.Scenes.Find(nameof(Game.App.Scenes.MainScene)) is not null);
            Mark(
                "player record in",
                () => MVCApplication.instance?.curScene is { currentScene: Game.App.Scenes.MainScene }
            );
            Mark("start complete", () => MVCApplication.instance is { StartCompleted: true });
        }
        var at = SinceStart;
        _marks.Add(
            $"compiling code {JitInfo.GetCompilationTime().TotalMilliseconds:F0} ms for {JitInfo.GetCompiledMethodCount()} methods, on this thread {JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds:F0} ms"
        );
        _figures.Marks = _marks;
        return at;
    }

    /// <summary>A tap, and half a second for the screen to answer it, as a player waits to see what it did.</summary>
    private void TapAndWait(string name)
    {
        Finger.Tap(name);
        Frames(AnswerFrames);
    }

    private string? SalesPopupClose() => ((string[])["PopupLater", "PopupOk", "Close"]).FirstOrDefault(Finger.CanTap);

    private double SinceStart => (DateTime.UtcNow - _started).TotalMilliseconds;

    /// <summary>The main scene has started, the loading screen is gone and the spin button would take a tap.</summary>
    public bool AtWheel() =>
        Run(() =>
            MVCApplication.instance is { StartCompleted: true }
            && LoadingOverlay.instance is { IsFullScreenShown: false }
        ) && Finger.CanTap("Spin");

    /// <summary>At the wheel; a message that comes up meanwhile, such as a rival's raid, is read and closed first.</summary>
    public bool AtWheelOnceRead()
    {
        if (Finger.CanTap("MessageOk"))
            Finger.Tap("MessageOk");
        return AtWheel();
    }

    private void Mark(string what, Func<bool> reached)
    {
        if (!_marks.Any(m => m.StartsWith(what, StringComparison.Ordinal)) && Run(reached))
            _marks.Add($"{what} at {SinceStart:F0} ms");
    }

    /// <summary>Names the part of the run whose frames come next, for the figures by part.</summary>
    public void Phase(string name)
    {
        var phases = _figures.Phases;
        if (phases.Count > 0 && phases[^1].FirstFrame == _recorder.Frames.Count)
            phases.RemoveAt(phases.Count - 1); // a part that ran no frame
        if (phases.Count == 0 || phases[^1].Name != name)
            phases.Add(new PhaseStart(name, _recorder.Frames.Count));
    }

    /// <summary>Keeps the frames of a part of the run beside those already kept.</summary>
    private void Measured(Action part)
    {
        _recorder.Recording = true;
        part();
        _recorder.Recording = false;
    }

    private List<FrameWork> Recorded(int count)
    {
        _recorder.Clear();
        _recorder.Recording = true;
        Frames(count);
        _recorder.Recording = false;
        List<FrameWork> frames = [.. _recorder.Frames];
        _recorder.Clear();
        return frames;
    }

    /// <summary>Frames until <paramref name="reached"/>; false when a minute went by first.</summary>
    public bool TryWaitUntil(Func<bool> reached)
    {
        var deadline = DateTime.UtcNow + RoundLimit;
        while (!reached())
        {
            if (DateTime.UtcNow > deadline)
                return false;
            Frames(1);
        }
        return true;
    }

    /// <summary>Frames until <paramref name="reached"/>; a minute without it fails the run, naming <paramref name="what"/>.</summary>
    public void WaitUntil(Func<bool> reached, string what)
    {
        if (!TryWaitUntil(reached))
            throw new TimeoutException($"The run never reached {what}.");
    }

    /// <summary>Runs that many frames of the window, paced as the window paces them.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            if (!window.Step(host, _fast ? FastFrameSeconds : null))
                throw new OperationCanceledException("The window was closed.");
    }

    public T Run<T>(Func<T> read)
    {
        T value = default!;
        host.Enter(() => value = read());
        return value;
    }
}
