using System.Collections.Concurrent;
using Spindrift.Engine.Drawing;
using Spindrift.Engine.Text;

namespace Spindrift.Engine;

/// <summary>
/// One running game: its scenes, clock, random generator, preferences and services. All game code runs on the
/// thread that calls <see cref="Frame"/>; work from other threads is posted and runs at the start of a frame.
/// </summary>
public sealed partial class Host : IDisposable
{
    [ThreadStatic]
    private static Host? _current;

    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly HostContext _context;

    // The frame asked for, handed to one kept delegate: a closure per frame would allocate on every one.
    private readonly Action _runFrame;
    private double _frameSeconds;
    private Action? _frameDraw;

    public Host(HostOptions options)
    {
        Options = options;
        Clock = new Clock(options.Time);
        Random = new Random(options.Seed ?? (int)(options.Time.GetUtcNow().ToUnixTimeMilliseconds() & int.MaxValue));
        Preferences = new Preferences(Path.Combine(options.DataFolder, "preferences.json"), Log);
        Scenes = new SceneManager(this);
        Input = new InputState();
        Routines = new RoutineScheduler(this);
        Tweens = new TweenRunner(this);
        Components = new ComponentRegistry(this);
        Pictures = new PictureLibrary(
            Path.Combine(options.ContentFolder, "art"),
            Log,
            options.CachePictures ? Path.Combine(options.DataFolder, "cache", "pictures") : null,
            options.Time
        )
        {
            RastersOffThread = options.RastersOffThread,
        };
        _context = new HostContext(this);
        _runFrame = RunAskedFrame;
        _fonts = new Lazy<FontLibrary>(FontLibrary.LoadDefault);
        Pictures.ConfigureSvg = settings =>
            settings.TypefaceProviders = [new InterTypefaceProvider(Fonts), .. settings.TypefaceProviders ?? []];
    }

    private readonly Lazy<FontLibrary> _fonts;

    /// <summary>The lettering faces, read on first use.</summary>
    public FontLibrary Fonts => _fonts.Value;

    /// <summary>The host whose thread is running, or null outside any host.</summary>
    public static Host? Current => _current;

    /// <summary>The host whose thread is running; game code always has one.</summary>
    public static Host Running => _current ?? throw new InvalidOperationException("No game is running on this thread.");

    public HostOptions Options { get; }
    public Clock Clock { get; }

    /// <summary>Frames drawn of this host by any renderer: a frame drawn again in several spots counts once.</summary>
    internal long FramesDrawn { get; set; }
    public Log Log { get; } = new();
    public Slots Slots { get; } = new();
    public Random Random { get; set; }
    public Preferences Preferences { get; }
    public SceneManager Scenes { get; }
    public InputState Input { get; }
    public RoutineScheduler Routines { get; }
    public TweenRunner Tweens { get; }
    public PictureLibrary Pictures { get; }
    internal ComponentRegistry Components { get; }

    public SynchronizationContext Context => _context;

    /// <summary>Raised on the host's thread when the window gains (true) or loses (false) focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised on the host's thread when the program is about to close.</summary>
    public event Action? Quitting;

    /// <summary>Raised when the game asks to step aside for the rest of the desktop, as a phone's back key does.</summary>
    public event Action? BackgroundRequested;

    public bool IsDisposed { get; private set; }

    /// <summary>Queues work for the host's thread; safe from any thread.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Whether posted work waits for the next frame; safe from any thread.</summary>
    public bool HasPosted => !_posted.IsEmpty;

    /// <summary>Runs <paramref name="action"/> as this host's thread: current host and synchronization context set.</summary>
    public void Enter(Action action)
    {
        var previousHost = _current;
        var previousContext = SynchronizationContext.Current;
        _current = this;
        SynchronizationContext.SetSynchronizationContext(_context);
        try
        {
            action();
        }
        finally
        {
            _current = previousHost;
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    /// <summary>
    /// Runs one frame of <paramref name="seconds"/>: posted work, input, fixed steps, starts, updates, routines,
    /// tweens, late updates, then <paramref name="draw"/>, then end-of-frame routines and deferred destroys.
    /// </summary>
    public void Frame(double seconds, Action? draw = null)
    {
        _frameSeconds = seconds;
        _frameDraw = draw;
        Enter(_runFrame);
    }

    private void RunAskedFrame() => RunFrame(_frameSeconds, _frameDraw);

    public void SetFocus(bool focused) => Enter(() => Guard("focus", () => FocusChanged?.Invoke(focused)));

    public void Quit() => Enter(() => Guard("quit", () => Quitting?.Invoke()));

    /// <summary>Asks the window to step aside (a desktop minimises it); without a window nothing happens.</summary>
    public void SendToBackground() => Guard("background", () => BackgroundRequested?.Invoke());

    /// <summary>Runs <paramref name="action"/>, logging instead of throwing: one failing callback never stops a frame.</summary>
    public void Guard(string tag, Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Exception(tag, exception);
        }
    }

    private void RunFrame(double seconds, Action? draw)
    {
        Clock.Advance(seconds);
        RunPosted();
        Input.BeginFrame();
        Ui.EventSystem.For(this).Process();
        RunFixedSteps();
        Components.RunStarts();
        Components.RunUpdates();
        Routines.RunFrame();
        Tweens.Update(Clock.Delta);
        // Without a device nothing pulls the mixer; advancing it lets sounds end on time all the same.
        Slots.Get<Audio.AudioService>()?.Advance(Clock.Delta);
        Components.RunStarts();
        Components.RunLateUpdates();
        if (draw is not null)
            Guard("draw", draw);
        Routines.RunEndOfFrame();
        Components.FlushDestroyed();
        Input.EndFrame();
    }

    private void RunPosted()
    {
        // Work posted while draining waits for the next frame, so a callback that posts again cannot spin forever.
        var count = _posted.Count;
        for (var i = 0; i < count && _posted.TryDequeue(out var action); i++)
            Guard("posted", action);
    }

    private void RunFixedSteps()
    {
        while (Clock.FixedElapsed + Clock.FixedStep <= Clock.Elapsed)
        {
            Clock.FixedElapsed += Clock.FixedStep;
            Components.RunFixedUpdates();
            Routines.RunFixedStep();
        }
    }

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        Enter(() =>
        {
            Scenes.UnloadAll();
            Components.FlushDestroyed();
            Preferences.Save();
        });
        Pictures.Dispose();
        if (_fonts.IsValueCreated)
            _fonts.Value.Dispose();
    }
}
