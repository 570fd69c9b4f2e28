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
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, HubCallerContext> connections = new();

    public SessionRegistry Sessions => sessions;

    public void Connected(HubCallerContext context) => connections[context.ConnectionId] = context;

    public void Disconnected(string connectionId)
    {
        connections.TryRemove(connectionId, out _);
        sessions.Disconnected(connectionId);
    }

    /// <summary>Cuts every connection, as a failing network would; the sessions stay to be resumed.</summary>
    public void DropConnections()
    {
        foreach (var context in connections.Values)
        {
            context.Abort();
        }
    }

    public async Task<AuthAnswer> AuthenticateAsync(string connectionId, AuthRequest request)
    {
        if (request.Kind == AuthKind.Resume)
        {
            var resumed = sessions.Resume(connectionId, request.Token);
            return resumed is null
                ? AuthAnswer.Failed("""{"session":"ENDED"}""")
                : new AuthAnswer(resumed.PlayerId, null, false, resumed.Token);
        }
        var current = sessions.Of(connectionId)?.PlayerId;
        var (entry, error) = await Task.Run(() => accounts.Enter(request, current));
        if (entry is null)
        {
            return AuthAnswer.Failed(error ?? "{}");
        }
        var (session, replaced) = sessions.Start(connectionId, entry.PlayerId);
        if (replaced is not null)
        {
            await hub
                .Clients.Client(replaced)
                .SendAsync(HubRoutes.SessionTerminated, new SessionTerminated("LOGGED_IN_ELSEWHERE"));
        }
        return new AuthAnswer(entry.PlayerId, entry.DisplayName, entry.NewPlayer, session.Token)
        {
            ScriptData = entry.ScriptData,
        };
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
        if (sessions.ConnectionOf(push.PlayerId) is { } connection)
        {
            var message = new System.Text.Json.Nodes.JsonObject { ["data"] = push.Payload.DeepClone() };
            await hub
                .Clients.Client(connection)
                .SendAsync(HubRoutes.ScriptMessage, new ScriptMessage(message.ToJsonString(WireJson.Options)));
        }
    }
}
