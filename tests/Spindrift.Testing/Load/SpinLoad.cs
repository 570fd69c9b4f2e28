using System.Diagnostics;
using System.Net.WebSockets;
using System.Text.Json.Nodes;

namespace Spindrift.Testing.Load;

/// <summary>
/// Players who each turn the wheel again as soon as the last turn is answered. A turn that wins one spin costs
/// one, so the wallet holds still while every turn still writes the player's spin count.
/// </summary>
public sealed class SpinLoad : IAsyncDisposable
{
    private const string SpinEvent = "IncrementUserDataWithSpin";
    private const string SpinCount = "TotalSpins";

    private readonly List<LoadClient> _clients;

    private SpinLoad(List<LoadClient> clients) => _clients = clients;

    public IReadOnlyList<LoadClient> Clients => _clients;

    public static async Task<SpinLoad> JoinAsync(
        Uri server,
        int players,
        string devicePrefix,
        CancellationToken cancellationToken
    )
    {
        var joining = Enumerable
            .Range(0, players)
            .Select(i => LoadClient.JoinAsync(server, $"{devicePrefix}{i}", cancellationToken));
        return new SpinLoad([.. await Task.WhenAll(joining)]);
    }

    /// <summary>The spins each player has had stored, read from the server.</summary>
    public async Task<long[]> StoredSpinsAsync(CancellationToken cancellationToken) =>
        await Task.WhenAll(_clients.Select(c => StoredSpinsAsync(c, cancellationToken)));

    /// <summary>
    /// Spins until <paramref name="stop"/> fires or the time is up. Counts, per player, the turns answered as
    /// done and the turns sent; a turn cut off by a failing server is sent but not answered.
    /// </summary>
    public async Task<SpinTally> RunAsync(TimeSpan duration, CancellationToken stop)
    {
        var answered = new long[_clients.Count];
        var sent = new long[_clients.Count];
        var refused = new long[_clients.Count];
        var clock = Stopwatch.StartNew();
        using var timeUp = CancellationTokenSource.CreateLinkedTokenSource(stop);
        timeUp.CancelAfter(duration);
        await Task.WhenAll(
            _clients.Select(
                (client, i) =>
                    Task.Run(
                        () => SpinUntilAsync(client, i, answered, sent, refused, timeUp.Token),
                        CancellationToken.None
                    )
            )
        );
        return new SpinTally(answered, sent, refused, clock.Elapsed);
    }

    private static async Task SpinUntilAsync(
        LoadClient client,
        int index,
        long[] answered,
        long[] sent,
        long[] refused,
        CancellationToken stop
    )
    {
        var text = new JsonObject
        {
            ["id"] = client.PlayerId,
            ["json"] = new JsonObject
            {
                ["resource"] = "UserResources.Spins",
                ["value"] = 1,
                ["multiplier"] = 1,
            },
        }.ToJsonString();
        while (!stop.IsCancellationRequested)
        {
            sent[index]++;
            try
            {
                var answer = await client.SendAsync(SpinEvent, text, CancellationToken.None);
                if (answer.HasError)
                {
                    refused[index]++;
                }
                else
                {
                    answered[index]++;
                }
            }
            catch (Exception e)
                when (e is IOException or InvalidOperationException or OperationCanceledException or WebSocketException)
            {
                // The server went away with the turn under way: it may or may not have been stored.
                return;
            }
        }
    }

    private static async Task<long> StoredSpinsAsync(LoadClient client, CancellationToken cancellationToken)
    {
        var answer = await client.SendAsync(
            "GetUserData",
            new JsonObject { ["id"] = client.PlayerId, ["key"] = "Stats" }.ToJsonString(),
            cancellationToken
        );
        if (answer.HasError || answer.ScriptData is null)
        {
            throw new InvalidOperationException($"The spin count could not be read: {answer.Error}");
        }
        var count = JsonNode.Parse(answer.ScriptData)?["Stats"]?[SpinCount];
        return count is JsonValue value ? (long)value.GetValue<double>() : 0;
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var client in _clients)
        {
            await client.DisposeAsync();
        }
    }
}
