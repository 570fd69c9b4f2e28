using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Spindrift.Protocol;

namespace Spindrift.Testing.Load;

/// <summary>
/// One raw connection to the game hub, over the same transport as the game's client, that sends event text as
/// it stands: the way to put load, or garbage, on the server.
/// </summary>
public sealed class LoadClient : IAsyncDisposable
{
    private readonly HubConnection _connection;
    private long _nextRequestId;

    private LoadClient(HubConnection connection) => _connection = connection;

    public string PlayerId { get; private set; } = "";

    public static async Task<LoadClient> ConnectAsync(Uri server, CancellationToken cancellationToken)
    {
        var connection = new HubConnectionBuilder()
            .WithUrl(
                new Uri(server, HubRoutes.GameHub),
                o =>
                {
                    o.Transports = HttpTransportType.WebSockets;
                    o.SkipNegotiation = true;
                }
            )
            .Build();
        await connection.StartAsync(cancellationToken);
        return new LoadClient(connection);
    }

    /// <summary>Connects and logs in as the guest of <paramref name="device"/>.</summary>
    public static async Task<LoadClient> JoinAsync(Uri server, string device, CancellationToken cancellationToken)
    {
        var client = await ConnectAsync(server, cancellationToken);
        var answer = await client.AuthenticateAsync(
            new AuthRequest(AuthKind.Device) { DeviceId = device },
            cancellationToken
        );
        if (answer.HasError || answer.UserId is null)
        {
            await client.DisposeAsync();
            throw new InvalidOperationException($"Login of {device} failed: {answer.Error}");
        }
        client.PlayerId = answer.UserId;
        return client;
    }

    public Task<AuthAnswer> AuthenticateAsync(AuthRequest request, CancellationToken cancellationToken) =>
        _connection.InvokeAsync<AuthAnswer>(HubRoutes.Authenticate, request, cancellationToken);

    /// <summary>Sends the attribute text unchanged, under a fresh request id.</summary>
    public Task<EventAnswer> SendAsync(string eventKey, string attributes, CancellationToken cancellationToken) =>
        _connection.InvokeAsync<EventAnswer>(
            HubRoutes.Event,
            new EventRequest(Interlocked.Increment(ref _nextRequestId), eventKey, attributes),
            cancellationToken
        );

    /// <summary>Sends an event about this player, "id" first as the game does, and returns its script data.</summary>
    public async Task<JsonObject> SendAsync(string eventKey, JsonObject json, CancellationToken cancellationToken)
    {
        var attributes = new JsonObject { ["id"] = PlayerId, ["json"] = json.DeepClone() };
        var answer = await SendAsync(eventKey, attributes.ToJsonString(WireJson.Options), cancellationToken);
        return answer.HasError || answer.ScriptData is null
            ? throw new InvalidOperationException($"{eventKey} was refused: {answer.Error}")
            : JsonNode.Parse(answer.ScriptData)!.AsObject();
    }

    public async ValueTask DisposeAsync() => await _connection.DisposeAsync();
}
