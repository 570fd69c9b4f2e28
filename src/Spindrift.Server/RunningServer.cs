using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Hosting;
using Spindrift.Server.Rivals;

namespace Spindrift.Server;

/// <summary>A started backend: its address, and the way to stop it.</summary>
public sealed class RunningServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly IDisposable _database;
    private readonly RivalRaider _raider;
    private readonly Hub.ServerCore _core;
    private int _disposed;

    internal RunningServer(
        WebApplication app,
        IDisposable database,
        Hub.ServerCore core,
        RivalRaider raider,
        Uri baseUrl
    )
    {
        _core = core;
        _app = app;
        _database = database;
        _raider = raider;
        BaseUrl = baseUrl;
    }

    /// <summary>The bound address, with the port the system gave when port 0 was asked for.</summary>
    public Uri BaseUrl { get; }

    /// <summary>Runs one rival raid at once, as the timer would.</summary>
    internal Task RaidNowAsync() => _raider.RaidOnceAsync();

    /// <summary>Cuts one player's connection, as that player's failing network would.</summary>
    internal void DropConnection(string playerId) => _core.DropConnection(playerId);

    /// <summary>Whether the server holds a connection for the player's session.</summary>
    internal bool IsConnected(string playerId) => _core.Sessions.ConnectionOf(playerId) is not null;

    /// <summary>Cuts every client's connection, as a failing network would.</summary>
    internal void DropConnections() => _core.DropConnections();

    public Task WaitForShutdownAsync(CancellationToken cancellationToken) =>
        _app.WaitForShutdownAsync(cancellationToken);

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) == 1)
        {
            return;
        }
        _raider.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
        _database.Dispose();
    }
}
