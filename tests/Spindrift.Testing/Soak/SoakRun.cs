using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;

namespace Spindrift.Testing.Soak;

/// <summary>
/// A random player on the real game and server, for a number of minutes of game time: every choice comes from one
/// seeded generator, and the frames are stepped on the virtual clock, so one seed plays the same game again. It
/// stops at the first failure, prints the last actions and saves a picture of the screen.
/// </summary>
public sealed partial class SoakRun : IDisposable
{
    /// <summary>Game time between two checks at rest.</summary>
    private static readonly TimeSpan RestEvery = TimeSpan.FromSeconds(90);

    /// <summary>Game time between two rests for the video courier, beside those the random player takes.</summary>
    private static readonly TimeSpan CourierRestEvery = TimeSpan.FromMinutes(4);

    private readonly SoakOptions _options;
    private readonly Random _random;
    private readonly World _world;
    private TempFolder _device = new("spindrift-soak");
    private readonly List<TempFolder> _formerDevices = [];
    private readonly SoakTrail _trail = new();
    private readonly ScreenWords _words;
    private SoakGame _game;
    private TimeSpan _nextRest = RestEvery;
    private TimeSpan _nextCourierRest = CourierRestEvery;
    private int _errorsSeen;
    private int _starts;
    private string _tracedPanels = "";

    public SoakRun(SoakOptions options)
    {
        _options = options;
        _random = new Random(options.Seed);
        _world = new World(seed: options.Seed);
        _words = new ScreenWords(_world.ContentFolder);
        _game = Launch();
    }

    public SoakTally Tally { get; } = new();

    /// <summary>Game time since the world began.</summary>
    /// <summary>Game time played: the clock's moves past seasons' ends are not play and do not count.</summary>
    private TimeSpan Now => _world.Time.GetUtcNow() - World.StartTime - _skipped;

    private TimeSpan _skipped;

    private bool Failed => Tally.Failures.Count > 0;

    public SoakTally Run()
    {
        var end = TimeSpan.FromMinutes(_options.Minutes);
        while (Now < end && !Failed)
        {
            Act();
            if (!Failed && Now >= _nextRest)
            {
                Rest();
                _nextRest = Now + RestEvery;
            }
            if (!Failed && Now >= _nextCourierRest)
            {
                AwaitVideo();
                _nextCourierRest = Now + CourierRestEvery;
            }
        }
        if (!Failed)
            Rest();
        Tally.Count(_game.Wire!);
        _options.Output.WriteLine(Tally.Line(_options.Seed));
        return Tally;
    }

    public void Dispose()
    {
        _game.Dispose();
        _rival?.Dispose();
        _world.Dispose();
        _device.Dispose();
        foreach (var device in _formerDevices)
            device.Dispose();
    }

    private SoakGame Launch()
    {
        // Each start's own generator comes from the soak's, so a restart does not replay the first start's luck.
        var game = new SoakGame(_world, _device.Path, _options.Seed * 7919 + _starts++);
        if (_options.Trace is { } trace)
            game.Host.Log.Written += entry =>
            {
                if (entry.Level >= Engine.LogLevel.Warning)
                    trace.WriteLine($"    [{entry.Level} {entry.Tag}] {entry.Message}");
            };
        return game;
    }

    private void Restart(string why)
    {
        Note($"restart ({why})");
        Tally.Count(_game.Wire!);
        _game.Dispose();
        _errorsSeen = 0;
        _game = Launch();
        // A planted fault belongs to the game it was planted in; the next game gets it too.
        _planted = false;
        Tally.Restarts++;
    }

    /// <summary>Where the game's screens stood, for a failure's report.</summary>
    private string State() =>
        Panels()
        + _game.Read(() =>
            MainComponent<ScreenNavigationHandler>() is { } navigation
                ? $", main panel at {navigation.pnlMain.Position.X:0}, navigation touches "
                    + $"{(navigation.TouchesEnabled ? "on" : "off")}, game status {MVCApplication.instance?.gameStatus}"
                : ""
        )
        + $"; the flow's top screen {_game.Read(() => _game.Host.Slots.Get<FlowManager>()?.Opened is [.., var top] ? top.ToString() : "none")}"
        + $"; a tap in the middle reaches '{_game.Read(() => EventSystem.For(_game.Host).HitTest(new(360, 640))?.Node.Name) ?? "nothing"}'"
        + $"; the spin button: {SpinButtonState()}";

    private string SpinButtonState() => _game.Finger.WhyNot("Spin") is { Length: > 0 } why ? why : "takes taps";

    private void Note(string action)
    {
        _trail.Add(Now, action);
        if (_options.Trace is not { } trace)
            return;
        trace.WriteLine($"{Now:hh\\:mm\\:ss\\.ff} frame {_game.Host.Clock.Frame} {action}");
        var panels = Panels() + "; flow " + FlowStack();
        if (panels != _tracedPanels)
            trace.WriteLine("    = " + panels);
        _tracedPanels = panels;
    }

    private string FlowStack() =>
        _game.Read(() => string.Join(" > ", _game.Host.Slots.Get<FlowManager>()?.Opened ?? []));

    /// <summary>Where the navigation stands, which sliding panels are in and which touches are on.</summary>
    private string Panels() =>
        _game.Read(() =>
            MainComponent<ScreenNavigationHandler>() is { } navigation
                ? $"screen {navigation.currentBottomGameScreen} {navigation.currentGameplayScreenSection}, "
                    + $"wheel panel {(navigation.rouletteHUDHandler.isEnabled ? "in" : "out")}, "
                    + $"construction panel {(navigation.constructionHUDManager?.isEnabled == true ? "in" : "out")}, "
                    + $"side menu {(navigation.isMainActive ? "open" : "shut")}, "
                    + Touches()
                : "no main scene"
        );

    private static string Touches() =>
        MVCApplication.instance?.hudManager?.interactionManager?.m_touchState is { } touch
            ? $"swipes {(touch.horizontalGesturesDisabled ? "off" : "on")}, blocker {(touch.touchBlocker ? "up" : "down")}, back {(touch.backButtonBlocked ? "blocked" : "free")}"
            : "no input";

    private void Fail(string reason)
    {
        if (Failed)
            return;
        Tally.Failures.Add(reason);
        var output = _options.Output;
        output.WriteLine($"soak seed={_options.Seed} failed at {Now:hh\\:mm\\:ss}: {reason}");
        output.WriteLine("state: " + State());
        if (_game.Wire is { } wire)
            output.WriteLine("last events sent: " + string.Join(", ", wire.Sent.TakeLast(8).Select(s => s.EventKey)));
        output.WriteLine("last actions:");
        foreach (var entry in _trail.Entries)
            output.WriteLine("  " + entry);
        Directory.CreateDirectory(_options.PictureFolder);
        var picture = Path.Combine(_options.PictureFolder, $"soak-{_options.Seed}.png");
        _game.Save(picture);
        output.WriteLine($"screen: {Path.GetFullPath(picture)}");
    }
}
