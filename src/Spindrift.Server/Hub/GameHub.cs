/*
 * Receives the clients' SignalR calls and passes them, with the connection's id, to ServerCore.
 * SignalR makes a new hub object for each call, so anything that must last belongs in the core or
 * its sessions.
 */
using Spindrift.Protocol;

namespace Spindrift.Server.Hub;

internal sealed class GameHub(ServerCore core) : Microsoft.AspNetCore.SignalR.Hub
{
    private const int MaxPushTokens = 4;

    public Task<AuthAnswer> Authenticate(AuthRequest request) => core.AuthenticateAsync(Context.ConnectionId, request);

    public Task<EventAnswer> Event(EventRequest request) => core.EventAsync(Context.ConnectionId, request);

    /// <summary>Kept for a notification service to come; nothing sends to it yet.</summary>
    public void RegisterPush(PushRegistration registration)
    {
        // Without a session, or with 4 tokens already held, the registration is silently ignored.
        if (core.Sessions.Of(Context.ConnectionId) is { } session && session.PushTokens.Count < MaxPushTokens)
        {
            session.PushTokens.Add(registration);
        }
    }

    public void Logout() => core.Sessions.Logout(Context.ConnectionId);

    public override Task OnConnectedAsync()
    {
        core.Connected(Context);
        return base.OnConnectedAsync();
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        core.Disconnected(Context.ConnectionId);
        return base.OnDisconnectedAsync(exception);
    }
}
