using Spindrift.Server;

namespace Spindrift.Testing.Load;

/// <summary>The real server in this process, on a loopback port, over a data folder of its own.</summary>
public sealed class BenchServer : IAsyncDisposable
{
    private readonly RunningServer _server;

    private BenchServer(RunningServer server, string dataFolder)
    {
        _server = server;
        DataFolder = dataFolder;
    }

    public Uri Url => _server.BaseUrl;

    public string DataFolder { get; }

    public static async Task<BenchServer> StartAsync(string dataFolder)
    {
        var options = new ServerOptions
        {
            DataFolder = dataFolder,
            ContentFolder = Content.Folder,
            RivalsRaid = false,
        };
        return new BenchServer(await ServerHost.StartAsync(options, CancellationToken.None), dataFolder);
    }

    public async ValueTask DisposeAsync() => await _server.DisposeAsync();
}
