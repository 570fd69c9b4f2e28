using Microsoft.Extensions.Time.Testing;
using Spindrift.Engine;

namespace Spindrift.Testing;

/// <summary>A host on a virtual clock with one shown scene and a private temporary folder; no game, no server.</summary>
public sealed class BareHost : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("spindrift-host").FullName;

    public BareHost(string? contentFolder = null)
        : this(contentFolder, ownContent: false) { }

    private BareHost(string? contentFolder, bool ownContent)
    {
        Time = new FakeTimeProvider(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
        Host = new Host(
            new HostOptions
            {
                ContentFolder = ownContent ? _folder : contentFolder ?? Content.Folder,
                DataFolder = _folder,
                Time = Time,
                Seed = 7,
            }
        );
        Scene = Host.Scenes.CreateShown("Test");
    }

    /// <summary>A bare host whose content folder is its own empty temporary folder, for tests that write what they read.</summary>
    public static BareHost WithOwnContent() => new(null, ownContent: true);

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

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
