using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Hosting;
using Spindrift.Server.Rivals;

namespace Spindrift.Server;

/// <summary>A started backend: its address, and the way to stop it.</summary>
public sealed class RunningServer : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly IDisposable database;
    private readonly RivalRaider raider;
    private readonly Hub.ServerCore core;
    private int disposed;

    internal RunningServer(
        WebApplication app,
        IDisposable database,
        Hub.ServerCore core,
        RivalRaider raider,
        Uri baseUrl
    )
    {
        this.core = core;
        this.app = app;
        this.database = database;
        this.raider = raider;
        BaseUrl = baseUrl;
    }

    /// <summary>The bound address, with the port the system gave when port 0 was asked for.</summary>
    public Uri BaseUrl { get; }

    /// <summary>Runs one rival raid at once, as the timer would.</summary>
    internal Task RaidNowAsync() => raider.RaidOnceAsync();

    /// <summary>Cuts one player's connection, as that player's failing network would.</summary>
    internal void DropConnection(string playerId) => core.DropConnection(playerId);

    /// <summary>Whether the server holds a connection for the player's session.</summary>
    internal bool IsConnected(string playerId) => core.Sessions.ConnectionOf(playerId) is not null;

    /// <summary>Cuts every client's connection, as a failing network would.</summary>
    internal void DropConnections() => core.DropConnections();

    public Task WaitForShutdownAsync(CancellationToken cancellationToken) =>
        app.WaitForShutdownAsync(cancellationToken);

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 1)
        {
            return;
        }
        raider.Dispose();
        await app.StopAsync();
        await app.DisposeAsync();
        database.Dispose();
    }
}
