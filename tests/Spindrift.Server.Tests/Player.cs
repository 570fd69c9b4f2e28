/*
 * Wraps one backend client and the host thread its callbacks run on, so that a test can await what
 * the client reports by callback. Connect builds the pair and starts the client, LoginDeviceAsync
 * fills in Id, and the send methods then use that Id. SendAsync and RefusedAsync both go through
 * TrySendAsync and SendRawAsync and differ in whether they demand success or an error. Pushes,
 * availability changes and the end of the session are collected by handlers attached before the
 * client starts.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Spindrift.Platform.Backend;

namespace Spindrift.Server.Tests;

/// <summary>One player's real backend client, driven from a host thread as the game drives it.</summary>
internal sealed class Player : IAsyncDisposable
{
    /// <summary>
    /// Real time, not the server's clock: advancing server.Time does not shorten these waits.
    /// </summary>
    public static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);
    /// <summary>
    /// Handed to the client as the time allowed for an answer. It is longer than Wait, so at normal
    /// clock speed a missing answer fails the test through Wait first.
    /// </summary>
    private static readonly TimeSpan AnswerTime = TimeSpan.FromSeconds(40);

    private Player(BackendClient client, HostThread host, Uri serverUrl)
    {
        ServerUrl = serverUrl;
        Client = client;
        Host = host;
        client.ScriptMessage += m => Pushes.Add(JsonNode.Parse(m)!["data"]!.AsObject());
        // TrySetResult lets the event be raised again without throwing, which SetResult would do.
        client.SessionTerminated += () => Terminated.TrySetResult();
        client.Availability += a => AvailabilityLog.Enqueue(a);
    }

    public BackendClient Client { get; }
    public Uri ServerUrl { get; }
    public HostThread Host { get; }
    /// <summary>
    /// Empty until a login has answered. Each login replaces it, and one that returns no user id
    /// empties it again.
    /// </summary>
    public string Id { get; private set; } = "";
    public BlockingCollection<JsonObject> Pushes { get; } = [];
    public ConcurrentQueue<bool> AvailabilityLog { get; } = new();
    public TaskCompletionSource Terminated { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public static Player Connect(TestServer server) => Connect(server.Url, server.Time);

    public static Player Connect(Uri serverUrl, TimeProvider time)
    {
        var host = new HostThread();
        var client = new BackendClient(
            new BackendClientOptions
            {
                ServerUrl = serverUrl,
                Context = host,
                Time = time,
                RetryDelay = TimeSpan.FromMilliseconds(50),
            }
        );
        var player = new Player(client, host, serverUrl);
        // Started only after the constructor has attached its handlers, so an early message cannot
        // slip by unseen.
        client.Start();
        return player;
    }

    public static Task<Player> JoinAsync(TestServer server, string device) =>
        JoinAsync(server.Url, server.Time, device);

    public static async Task<Player> JoinAsync(Uri serverUrl, TimeProvider time, string device)
    {
        var player = Connect(serverUrl, time);
        var result = await player.LoginDeviceAsync(device);
        Assert.False(result.HasError, result.Error);
        return player;
    }

    public async Task<AuthResult> LoginDeviceAsync(string device)
    {
        // Makes the awaiting test continue on another thread instead of inside SetResult, where it
        // would hold up the host thread that runs the callback.
        var done = new TaskCompletionSource<AuthResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        Client.AuthenticateDevice(device, done.SetResult);
        var result = await done.Task.WaitAsync(Wait);
        Id = result.UserId ?? "";
        return result;
    }

    /// <summary>Sends an event with "id" first, as the game's request sender does, and returns the script data.</summary>
    public async Task<JsonObject> SendAsync(string key, JsonObject? json = null, JsonObject? extra = null)
    {
        var result = await TrySendAsync(key, json, extra);
        Assert.False(result.HasError, $"{key}: {result.Error}");
        return JsonNode.Parse(result.ScriptData!)!.AsObject();
    }

    public async Task<JsonObject> RefusedAsync(string key, JsonObject? json = null, JsonObject? extra = null)
    {
        var result = await TrySendAsync(key, json, extra);
        Assert.True(result.HasError, $"{key} was accepted: {result.ScriptData}");
        // The error text is itself a JSON object, so tests can read its "error" code or its other
        // fields.
        return JsonNode.Parse(result.Error!)!.AsObject();
    }

    public Task<EventResult> TrySendAsync(string key, JsonObject? json = null, JsonObject? extra = null)
    {
        var attributes = new JsonObject { ["id"] = Id };
        if (json is not null)
        {
            // The node is attached without a copy and a JsonNode can have just one parent, so
            // callers need a fresh object for each send.
            attributes["json"] = json;
        }
        foreach (var (name, value) in extra ?? [])
        {
            // These values already belong to extra, and attaching them a second time would throw,
            // hence the clone. An entry named "id" or "json" replaces the one set above.
            attributes[name] = value?.DeepClone();
        }
        return SendRawAsync(key, attributes);
    }

    /// <summary>
    /// Sends the attributes as given, without adding the player's id.
    /// </summary>
    public Task<EventResult> SendRawAsync(string key, JsonObject attributes)
    {
        var done = new TaskCompletionSource<EventResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        Client.SendEvent(key, attributes, AnswerTime, done.SetResult);
        return done.Task.WaitAsync(Wait);
    }

    /// <summary>The stored record, read back whole through the start-up event.</summary>
    public Task<JsonObject> RecordAsync() => SendAsync("UpdateUser", new JsonObject());

    /// <summary>
    /// Takes the oldest push not yet read and blocks the calling thread for up to Wait. A push is
    /// handed out once, so tests must read them in step with the raids that cause them.
    /// </summary>
    public JsonObject NextPush() =>
        Pushes.TryTake(out var push, Wait) ? push : throw new TimeoutException("no push arrived");

    public async ValueTask DisposeAsync()
    {
        // The client goes first because the host thread is its callback context and must outlive
        // it.
        await Client.DisposeAsync();
        Host.Dispose();
    }
}
