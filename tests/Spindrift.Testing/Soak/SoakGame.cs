using Spindrift.Engine;
using Spindrift.Engine.Drawing;
using Spindrift.Game.App;
using Spindrift.Game.App.Startup;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Interface.Overlay;
using Spindrift.Platform.Backend;

namespace Spindrift.Testing.Soak;

/// <summary>
/// One start of the whole game on a device folder, against the world's server, stepped frame by frame on the
/// world's virtual clock. Before each frame it waits, in real time, until every backend answer under way has
/// reached the host, so that what the game sees in a frame does not depend on how fast the machine answers.
/// </summary>
public sealed class SoakGame : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    /// <summary>A safety cap only: the game's choices never read the real clock.</summary>
    private static readonly TimeSpan AnswerWait = Player.RealWait;

    private readonly World _world;
    private BackendClient? _client;
    private ControlledTransport? _wire;

    public SoakGame(World world, string dataFolder, int seed)
    {
        _world = world;
        Host = new Host(
            new HostOptions
            {
                ContentFolder = world.ContentFolder,
                DataFolder = dataFolder,
                Time = world.Time,
                Seed = seed,
            }
        );
        Arrivals = new ArrivalCounter(Host);
        Finger = new Finger(Host, Frames);
        Host.Slots.Set(new BackendTransportFactory(Connect));
        GameBoot.Start(Host, new GameLaunch { Server = world.ServerUrl });
    }

    public Host Host { get; }

    public Finger Finger { get; }

    public ArrivalCounter Arrivals { get; }

    public ControlledTransport? Wire => _wire;

    /// <summary>Whether the client has a working connection to the server now; safe from any thread.</summary>
    public bool Connected => _client?.IsAvailable == true;

    public string PlayerId => Read(() => Host.Slots.Get<GamesparksPlugin>()?.UserID ?? "");

    /// <summary>The main scene is up and no loading screen covers it.</summary>
    public bool InMainScene =>
        Read(() =>
            MVCApplication.instance is { StartCompleted: true }
            && LoadingOverlay.instance is not { IsFullScreenShown: true }
            && Host.Scenes.Find("MainScene") is not null
        );

    public T Read<T>(Func<T> read)
    {
        T value = default!;
        Host.Enter(() => value = read());
        return value;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Step();
    }

    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / FrameSeconds));

    /// <summary>Waits in real time for up to <paramref name="cap"/> until the condition holds; false when it did not.</summary>
    public static bool AwaitReal(Func<bool> condition, TimeSpan cap)
    {
        var deadline = DateTime.UtcNow + cap;
        var spinner = new SpinWait();
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
                return false;
            spinner.SpinOnce(sleep1Threshold: 30);
        }
        return true;
    }

    public void Save(string path)
    {
        var renderer = new Renderer();
        Host.Enter(() =>
        {
            using var image = renderer.Snapshot(Host, 540, 960);
            using var data = image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
            using var file = File.Create(path);
            data.SaveTo(file);
        });
    }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Whether each frame first gives the machine a moment to deliver what it reads: files at the start arrive by
    /// their own ways, which no counter sees, and a frame of the virtual clock is far quicker than a read.
    /// </summary>
    public bool Paced { get; set; }

    /// <summary>The next frames to give such a moment: those after a touch, which may start a read of its own.</summary>
    public int PacedFrames { get; set; }

    private static readonly TimeSpan Pace = TimeSpan.FromMilliseconds(4);

    private void Step()
    {
        WaitForAnswers();
        if (Paced || PacedFrames > 0)
        {
            PacedFrames = Math.Max(0, PacedFrames - 1);
            AwaitReal(() => Host.HasPosted, Pace);
        }
        _world.Time.Advance(TimeSpan.FromSeconds(FrameSeconds));
        Host.Frame(FrameSeconds);
    }

    private void WaitForAnswers()
    {
        if (_wire is not { } wire || wire.Holding || !Connected)
            return;
        AwaitReal(() => wire.Unanswered <= Arrivals.Pending || !Connected, AnswerWait);
    }

    private IBackendTransport Connect(Host host)
    {
        _client = new BackendClient(
            new BackendClientOptions
            {
                ServerUrl = _world.ServerUrl,
                Context = Arrivals,
                Time = host.Options.Time,
            }
        );
        _wire = new ControlledTransport(_client, host, _world.Time) { Arrivals = Arrivals };
        return _wire;
    }
}
