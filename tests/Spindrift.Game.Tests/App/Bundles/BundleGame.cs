using Microsoft.Extensions.Time.Testing;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.App.Bundles;

/// <summary>One run of a game with an assets manager, on a data folder that the next run may reuse.</summary>
internal sealed class BundleGame : IDisposable
{
    private readonly FakeTimeProvider _time = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));

    public BundleGame(BundleShelf shelf, string dataFolder)
    {
        Host = new Host(
            new HostOptions
            {
                ContentFolder = Content.Folder,
                DataFolder = dataFolder,
                Time = _time,
                Seed = 3,
            }
        );
        Manager = new AssetsManager
        {
            store = shelf,
            prompts = Prompts,
            startLoading = () => Restarts++,
        };
        Host.Enter(() => Host.Scenes.CreateShown("Test").Add(new Node("Assets").With(Manager)));
    }

    public Host Host { get; }

    public AssetsManager Manager { get; }

    public DownloadPrompts Prompts { get; } = new();

    public int Restarts { get; private set; }

    /// <summary>Runs a version check to its end (or to a popup) and says whether it called back.</summary>
    public bool Check()
    {
        var done = false;
        Host.Enter(() => Manager.GetVersion(() => done = true));
        RunUntil(() => done || Prompts.Popups.Count > 0);
        return done;
    }

    /// <summary>Runs frames until the condition holds, for at most 20 s of real time: downloads run on other threads.</summary>
    public void RunUntil(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            _time.Advance(TimeSpan.FromMilliseconds(16));
            Host.Frame(0.016);
            Thread.Sleep(1);
        }
    }

    public void Dispose() => Host.Dispose();
}
