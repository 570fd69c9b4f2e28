using Microsoft.Extensions.Time.Testing;
using Spindrift.Testing;

namespace Spindrift.Server.Tests;

/// <summary>The real server on a loopback port with a fresh data folder and a virtual clock.</summary>
internal sealed class TestServer : IAsyncDisposable
{
    public static readonly DateTimeOffset Start = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>The data folder this server made itself, deleted with it; a folder the test gave stays the test's.</summary>
    private readonly TempFolder? _ownFolder;

    private TestServer(
        RunningServer server,
        string dataFolder,
        FakeTimeProvider time,
        string contentFolder,
        TempFolder? ownFolder
    )
    {
        Server = server;
        DataFolder = dataFolder;
        Time = time;
        ContentFolder = contentFolder;
        _ownFolder = ownFolder;
    }

    public RunningServer Server { get; private set; }
    public string DataFolder { get; }
    public string ContentFolder { get; }
    public FakeTimeProvider Time { get; }
    public Uri Url => Server.BaseUrl;

    public static async Task<TestServer> StartAsync(string? dataFolder = null, string? contentFolder = null)
    {
        var time = new FakeTimeProvider(Start);
        var ownFolder = dataFolder is null ? new TempFolder("spindrift-test-") : null;
        dataFolder ??= ownFolder!.Path;
        contentFolder ??= Testing.Content.Repository;
        try
        {
            var server = await ServerHost.StartAsync(Options(dataFolder, contentFolder, time), CancellationToken.None);
            return new TestServer(server, dataFolder, time, contentFolder, ownFolder);
        }
        catch
        {
            ownFolder?.Dispose();
            throw;
        }
    }

    public static ServerOptions Options(string dataFolder, string contentFolder, TimeProvider time) =>
        new()
        {
            DataFolder = dataFolder,
            ContentFolder = contentFolder,
            Time = time,
            RivalsRaid = false,
        };

    /// <summary>Stops the server and starts it again on the same data, as after a crash or a restart.</summary>
    public async Task RestartAsync()
    {
        await Server.DisposeAsync();
        Server = await ServerHost.StartAsync(Options(DataFolder, ContentFolder, Time), CancellationToken.None);
    }

    public Task<Player> JoinAsync(string device) => Player.JoinAsync(this, device);

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        _ownFolder?.Dispose();
    }
}
