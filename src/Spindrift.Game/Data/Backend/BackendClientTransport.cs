/*
 * Adapts a backend client to the transport interface by passing each call and each event
 * subscription straight to it. The adapter adds no queue, retry or state, so order, timing and
 * errors are those of the client.
 */
using System.Text.Json.Nodes;
using Spindrift.Platform.Backend;

namespace Spindrift.Game.Data.Backend;

/// <summary>The real backend client behind the game's transport seam.</summary>
public sealed class BackendClientTransport(BackendClient client) : IBackendTransport
{
    /// <summary>
    /// Handlers are attached to the client's own event, with nothing stored here. Removing one
    /// therefore needs an equal delegate, and the client, not this adapter, keeps the subscriber
    /// referenced. The other events work the same way.
    /// </summary>
    public event Action<bool>? Availability
    {
        add => client.Availability += value;
        remove => client.Availability -= value;
    }

    public event Action<string>? Authenticated
    {
        add => client.Authenticated += value;
        remove => client.Authenticated -= value;
    }

    public event Action<string>? ScriptMessage
    {
        add => client.ScriptMessage += value;
        remove => client.ScriptMessage -= value;
    }

    public event Action? SessionTerminated
    {
        add => client.SessionTerminated += value;
        remove => client.SessionTerminated -= value;
    }

    public event Action? SessionLost
    {
        add => client.SessionLost += value;
        remove => client.SessionLost -= value;
    }

    /// <summary>
    /// Read from the client at each call, so it can change between two reads.
    /// </summary>
    public bool IsAuthenticated => client.IsAuthenticated;

    public void Start() => client.Start();

    public void SendEvent(string eventKey, JsonObject attributes, TimeSpan timeout, Action<EventResult> done) =>
        client.SendEvent(eventKey, attributes, timeout, done);

    public void AuthenticateDevice(string deviceId, Action<AuthResult> done) =>
        client.AuthenticateDevice(deviceId, done);

    public void ConnectSocial(
        string network,
        string token,
        bool switchIfPossible,
        bool errorOnSwitch,
        string? displayName,
        Action<AuthResult> done
    ) => client.ConnectSocial(network, token, switchIfPossible, errorOnSwitch, displayName, done);

    public void RegisterUser(string userName, string password, string displayName, Action<AuthResult> done) =>
        client.RegisterUser(userName, password, displayName, done);

    public void LoginUser(string userName, string password, Action<AuthResult> done) =>
        client.LoginUser(userName, password, done);

    public void RegisterPush(string deviceOs, string pushId) => client.RegisterPush(deviceOs, pushId);

    public void Reset() => client.Reset();

    /// <summary>
    /// Disposing the adapter disposes the client it was given, so whoever shares that client loses
    /// it too.
    /// </summary>
    public ValueTask DisposeAsync() => client.DisposeAsync();
}
