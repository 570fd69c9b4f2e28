using System.Security.Cryptography;
using Spindrift.Protocol;

namespace Spindrift.Server.Sessions;

/// <summary>Who is logged in on which connection. A player has at most one session; a new login ends the old.</summary>
internal sealed class SessionRegistry
{
    private const int TokenBytes = 32;

    /// <summary>Most tokens of replaced sessions remembered; an older one reads as unknown.</summary>
    private const int RememberedReplaced = 4096;

    private readonly Lock gate = new();
    private readonly HashSet<string> replacedTokens = new(StringComparer.Ordinal);
    private readonly Queue<string> replacedOrder = new();
    private readonly Dictionary<string, Session> byPlayer = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Session> byConnection = new(StringComparer.Ordinal);

    /// <summary>
    /// Starts a session; returns it, the connection of the session it replaced if that one was online, and the
    /// pushes the replaced session was keeping, which are now the new session's to deliver.
    /// </summary>
    public (Session Session, string? Replaced, List<ScriptMessage> Kept) Start(string connectionId, string playerId)
    {
        lock (gate)
        {
            Leave(connectionId);
            string? replaced = null;
            List<ScriptMessage> kept = [];
            if (byPlayer.Remove(playerId, out var old))
            {
                kept = old.TakeKept();
                RememberReplaced(old.Token);
                if (old.ConnectionId is { } oldConnection)
                {
                    byConnection.Remove(oldConnection);
                    replaced = oldConnection == connectionId ? null : oldConnection;
                }
            }
            var session = new Session(playerId, Convert.ToBase64String(RandomNumberGenerator.GetBytes(TokenBytes)))
            {
                ConnectionId = connectionId,
            };
            byPlayer[playerId] = session;
            byConnection[connectionId] = session;
            return (session, replaced, kept);
        }
    }

    /// <summary>
    /// Takes up a session again on a new connection, with the pushes it kept while it had none; null when a newer
    /// login has replaced it.
    /// </summary>
    public (Session Session, List<ScriptMessage> Kept)? Resume(string connectionId, string? token)
    {
        lock (gate)
        {
            var session = byPlayer.Values.FirstOrDefault(s => s.Token == token);
            if (session is null)
            {
                return null;
            }
            if (session.ConnectionId is { } previous)
            {
                byConnection.Remove(previous);
            }
            Leave(connectionId);
            session.ConnectionId = connectionId;
            byConnection[connectionId] = session;
            return (session, session.TakeKept());
        }
    }

    /// <summary>
    /// Whether the token is of a session that a newer login replaced, as against one this server never gave or
    /// has forgotten (it was restarted since, or the session logged out).
    /// </summary>
    public bool WasReplaced(string? token)
    {
        lock (gate)
        {
            return token is not null && replacedTokens.Contains(token);
        }
    }

    /// <summary>
    /// The connection to send a push for the player to. While the player's session waits to be resumed the push
    /// is kept in it and null is returned, as it is for a player who is not logged in.
    /// </summary>
    public string? RouteOrKeep(string playerId, ScriptMessage message)
    {
        lock (gate)
        {
            if (!byPlayer.TryGetValue(playerId, out var session))
            {
                return null;
            }
            if (session.ConnectionId is null)
            {
                session.Keep(message);
            }
            return session.ConnectionId;
        }
    }

    public Session? Of(string connectionId)
    {
        lock (gate)
        {
            return byConnection.GetValueOrDefault(connectionId);
        }
    }

    public string? ConnectionOf(string playerId)
    {
        lock (gate)
        {
            return byPlayer.GetValueOrDefault(playerId)?.ConnectionId;
        }
    }

    /// <summary>The connection went away; its session waits to be resumed.</summary>
    public void Disconnected(string connectionId)
    {
        lock (gate)
        {
            if (byConnection.Remove(connectionId, out var session))
            {
                session.ConnectionId = null;
            }
        }
    }

    public void Logout(string connectionId)
    {
        lock (gate)
        {
            if (byConnection.Remove(connectionId, out var session))
            {
                byPlayer.Remove(session.PlayerId);
            }
        }
    }

    private void RememberReplaced(string token)
    {
        if (replacedTokens.Add(token))
        {
            replacedOrder.Enqueue(token);
        }
        if (replacedOrder.Count > RememberedReplaced)
        {
            replacedTokens.Remove(replacedOrder.Dequeue());
        }
    }

    private void Leave(string connectionId)
    {
        if (byConnection.Remove(connectionId, out var session))
        {
            byPlayer.Remove(session.PlayerId);
        }
    }
}
