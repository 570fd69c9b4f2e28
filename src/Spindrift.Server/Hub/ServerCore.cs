using Microsoft.AspNetCore.SignalR;
using Spindrift.Protocol;
using Spindrift.Server.Accounts;
using Spindrift.Server.Events;
using Spindrift.Server.Sessions;

namespace Spindrift.Server.Hub;

/// <summary>Ties the hub to accounts, sessions and events, and delivers pushes once their event is committed.</summary>
internal sealed class ServerCore(
    AccountService accounts,
    EventProcessor events,
    SessionRegistry sessions,
    IHubContext<GameHub> hub
)
{
    /// <summary>The reason a replaced session's connection is given.</summary>
    private const string LoggedInElsewhere = "LOGGED_IN_ELSEWHERE";

    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, HubCallerContext> _connections = new();

    public SessionRegistry Sessions => sessions;

    public void Connected(HubCallerContext context) => _connections[context.ConnectionId] = context;

    public void Disconnected(string connectionId)
    {
        _connections.TryRemove(connectionId, out _);
        sessions.Disconnected(connectionId);
    }

    /// <summary>Cuts the player's connection alone, as the player's failing network would.</summary>
    public void DropConnection(string playerId)
    {
        if (sessions.ConnectionOf(playerId) is { } id && _connections.TryGetValue(id, out var context))
        {
            context.Abort();
        }
    }

    /// <summary>Cuts every connection, as a failing network would; the sessions stay to be resumed.</summary>
    public void DropConnections()
    {
        foreach (var context in _connections.Values)
        {
            context.Abort();
        }
    }

    public async Task<AuthAnswer> AuthenticateAsync(string connectionId, AuthRequest request)
    {
        if (request.Kind == AuthKind.Resume)
        {
            return await ResumeAsync(connectionId, request.Token);
        }
        var current = sessions.Of(connectionId)?.PlayerId;
        var (entry, error) = await Task.Run(() => accounts.Enter(request, current));
        if (entry is null)
        {
            return AuthAnswer.Failed(error ?? "{}");
        }
        var (session, replaced, kept) = sessions.Start(connectionId, entry.PlayerId);
        if (replaced is not null)
        {
            await hub
                .Clients.Client(replaced)
                .SendAsync(HubRoutes.SessionTerminated, new SessionTerminated(LoggedInElsewhere));
        }
        await SendKeptAsync(connectionId, kept);
        return new AuthAnswer(entry.PlayerId, entry.DisplayName, entry.NewPlayer, session.Token)
        {
            ScriptData = entry.ScriptData,
        };
    }

    /// <summary>
    /// Takes up a session after a dropped connection and sends what was pushed meanwhile; a session a newer login
    /// replaced, or one this server never knew, is refused with the reason.
    /// </summary>
    private async Task<AuthAnswer> ResumeAsync(string connectionId, string? token)
    {
        if (sessions.Resume(connectionId, token) is not { } resumed)
        {
            return AuthAnswer.Failed(sessions.WasReplaced(token) ? SessionErrors.Ended : SessionErrors.Unknown);
        }
        await SendKeptAsync(connectionId, resumed.Kept);
        return new AuthAnswer(resumed.Session.PlayerId, null, false, resumed.Session.Token);
    }

    public Task<EventAnswer> EventAsync(string connectionId, EventRequest request)
    {
        var session = sessions.Of(connectionId);
        if (session is null)
        {
            return Task.FromResult(
                EventProcessor.Refusal(request.RequestId, new EventRefused("NOT_AUTHENTICATED", "log in first"))
            );
        }
        return session.AnswerOnce(request.RequestId, () => RunAsync(session.PlayerId, request));
    }

    /// <summary>Runs an event for a player, as the player's own client or a simulated rival does.</summary>
    public async Task<EventAnswer> RunAsync(string playerId, EventRequest request)
    {
        var (answer, pushes) = await events.RunAsync(playerId, request);
        foreach (var push in pushes)
        {
            await DeliverAsync(push);
        }
        return answer;
    }

    private async Task DeliverAsync(Push push)
    {
        var envelope = new System.Text.Json.Nodes.JsonObject { ["data"] = push.Payload.DeepClone() };
        var message = new ScriptMessage(envelope.ToJsonString(WireJson.Options));
        if (sessions.RouteOrKeep(push.PlayerId, message) is { } connection)
        {
            await hub.Clients.Client(connection).SendAsync(HubRoutes.ScriptMessage, message);
        }
    }

    /// <summary>Pushes made while the session had no connection, sent before the login or resume is answered.</summary>
    private async Task SendKeptAsync(string connectionId, List<ScriptMessage> kept)
    {
        foreach (var message in kept)
        {
            await hub.Clients.Client(connectionId).SendAsync(HubRoutes.ScriptMessage, message);
        }
    }
}
