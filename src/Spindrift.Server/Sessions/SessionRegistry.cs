using System.Security.Cryptography;
using Spindrift.Protocol;

namespace Spindrift.Server.Sessions;

/// <summary>Who is logged in on which connection. A player has at most one session; a new login ends the old.</summary>
internal sealed class SessionRegistry
{
    private const int TokenBytes = 32;

    /// <summary>Most tokens of replaced sessions remembered; an older one reads as unknown.</summary>
    private const int RememberedReplaced = 4096;

    private readonly Lock _gate = new();
    private readonly HashSet<string> _replacedTokens = new(StringComparer.Ordinal);
    private readonly Queue<string> _replacedOrder = new();
    private readonly Dictionary<string, Session> _byPlayer = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Session> _byConnection = new(StringComparer.Ordinal);

    /// <summary>
    /// Starts a session; returns it, the connection of the session it replaced if that one was online, and the
    /// pushes the replaced session was keeping, which are now the new session's to deliver.
    /// </summary>
    public (Session Session, string? Replaced, List<ScriptMessage> Kept) Start(string connectionId, string playerId)
    {
        lock (_gate)
        {
            Leave(connectionId);
            string? replaced = null;
            List<ScriptMessage> kept = [];
            if (_byPlayer.Remove(playerId, out var old))
            {
                kept = old.TakeKept();
                RememberReplaced(old.Token);
                if (old.ConnectionId is { } oldConnection)
                {
                    _byConnection.Remove(oldConnection);
                    replaced = oldConnection == connectionId ? null : oldConnection;
                }
            }
            var session = new Session(playerId, Convert.ToBase64String(RandomNumberGenerator.GetBytes(TokenBytes)))
            {
                ConnectionId = connectionId,
            };
            _byPlayer[playerId] = session;
            _byConnection[connectionId] = session;
            return (session, replaced, kept);
        }
    }

    /// <summary>
    /// Takes up a session again on a new connection, with the pushes it kept while it had none; null when a newer
    /// login has replaced it.
    /// </summary>
    public (Session Session, List<ScriptMessage> Kept)? Resume(string connectionId, string? token)
    {
        lock (_gate)
        {
            var session = _byPlayer.Values.FirstOrDefault(s => s.Token == token);
            if (session is null)
            {
                return null;
            }
            if (session.ConnectionId is { } previous)
            {
                _byConnection.Remove(previous);
            }
            Leave(connectionId);
            session.ConnectionId = connectionId;
            _byConnection[connectionId] = session;
            return (session, session.TakeKept());
        }
    }

    /// <summary>
    /// Whether the token is of a session that a newer login replaced, as against one this server never gave or
    /// has forgotten (it was restarted since, or the session logged out).
    /// </summary>
    public bool WasReplaced(string? token)
    {
        lock (_gate)
        {
            return token is not null && _replacedTokens.Contains(token);
        }
    }

    /// <summary>
    /// The connection to send a push for the player to. While the player's session waits to be resumed the push
    /// is kept in it and null is returned, as it is for a player who is not logged in.
    /// </summary>
    public string? RouteOrKeep(string playerId, ScriptMessage message)
    {
        lock (_gate)
        {
            if (!_byPlayer.TryGetValue(playerId, out var session))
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
        lock (_gate)
        {
            return _byConnection.GetValueOrDefault(connectionId);
        }
    }

    public string? ConnectionOf(string playerId)
    {
        lock (_gate)
        {
            return _byPlayer.GetValueOrDefault(playerId)?.ConnectionId;
        }
    }

    /// <summary>The connection went away; its session waits to be resumed.</summary>
    public void Disconnected(string connectionId)
    {
        lock (_gate)
        {
            if (_byConnection.Remove(connectionId, out var session))
            {
                session.ConnectionId = null;
            }
        }
    }

    public void Logout(string connectionId)
    {
        lock (_gate)
        {
            if (_byConnection.Remove(connectionId, out var session))
            {
                _byPlayer.Remove(session.PlayerId);
            }
        }
    }

    private void RememberReplaced(string token)
    {
        if (_replacedTokens.Add(token))
        {
            _replacedOrder.Enqueue(token);
        }
        if (_replacedOrder.Count > RememberedReplaced)
        {
            _replacedTokens.Remove(_replacedOrder.Dequeue());
        }
    }

    private void Leave(string connectionId)
    {
        if (_byConnection.Remove(connectionId, out var session))
        {
            _byPlayer.Remove(session.PlayerId);
        }
    }
}
