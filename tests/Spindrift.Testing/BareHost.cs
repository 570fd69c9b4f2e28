using Microsoft.Extensions.Time.Testing;
using Spindrift.Engine;

namespace Spindrift.Testing;

/// <summary>A host on a virtual clock with one shown scene and a private temporary folder; no game, no server.</summary>
public sealed class BareHost : IDisposable
{
    private static readonly DateTimeOffset DefaultStart = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>How long <see cref="Until"/> plays, in real time, for work done on other threads.</summary>
    private static readonly TimeSpan UntilLimit = TimeSpan.FromSeconds(20);

    /// <summary>The temporary folder this host deletes; null when the data folder belongs to the test.</summary>
    private readonly string? _ownFolder;

    public BareHost(string? contentFolder = null)
        : this(contentFolder, ownContent: false) { }

    private BareHost(string? contentFolder, bool ownContent, bool rastersOffThread = false)
    {
        _ownFolder = Directory.CreateTempSubdirectory("spindrift-host").FullName;
        Time = new FakeTimeProvider(DefaultStart);
        Host = Start(ownContent ? _ownFolder : contentFolder ?? Content.Folder, _ownFolder, Time, rastersOffThread);
        Scene = Host.Scenes.CreateShown("Test");
    }

    private BareHost(string dataFolder, DateTimeOffset start)
    {
        Time = new FakeTimeProvider(start);
        Host = Start(Content.Folder, dataFolder, Time);
        Scene = Host.Scenes.CreateShown("Test");
    }

    /// <summary>
    /// A bare host whose content folder is its own empty temporary folder, for tests that write what they read;
    /// optionally drawing rasters off the game's thread, as the window does.
    /// </summary>
    public static BareHost WithOwnContent(bool rastersOffThread = false) =>
        new(null, ownContent: true, rastersOffThread);

    /// <summary>
    /// One run of a game on a data folder that outlives it, so that a later run starts from what this one stored.
    /// Disposing it quits the game first, as closing the window does.
    /// </summary>
    public static BareHost OnData(string dataFolder, DateTimeOffset? start = null) =>
        new(dataFolder, start ?? DefaultStart);

    public Host Host { get; }

    public Scene Scene { get; }

    public FakeTimeProvider Time { get; }

    public void Run(Action action) => Host.Enter(action);

    public void Frames(int count, double seconds = 1.0 / 60)
    {
        for (var i = 0; i < count; i++)
        {
            Time.Advance(TimeSpan.FromSeconds(seconds));
            Host.Frame(seconds);
        }
    }

    /// <summary>Plays frames until the condition holds, failing after a few seconds of real time.</summary>
    public void Until(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < UntilLimit)
        {
            Frames(1);
            Thread.Sleep(1);
        }
        Xunit.Assert.True(condition(), "Timed out.");
    }

    public void Dispose()
    {
        if (_ownFolder is null)
            Host.Quit();
        Host.Dispose();
        if (_ownFolder is not null)
            TempFolder.Delete(_ownFolder);
    }

    private static Host Start(
        string contentFolder,
        string dataFolder,
        FakeTimeProvider time,
        bool rastersOffThread = false
    ) =>
        new(
            new HostOptions
            {
                ContentFolder = contentFolder,
                DataFolder = dataFolder,
                Time = time,
                Seed = 7,
                RastersOffThread = rastersOffThread,
            }
        );
}
