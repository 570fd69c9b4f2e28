using System.Security.Cryptography;

namespace Spindrift.Server.Sessions;

/// <summary>Who is logged in on which connection. A player has at most one session; a new login ends the old.</summary>
internal sealed class SessionRegistry
{
    private const int TokenBytes = 32;

    private readonly Lock gate = new();
    private readonly Dictionary<string, Session> byPlayer = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Session> byConnection = new(StringComparer.Ordinal);

    /// <summary>Starts a session; returns it and the connection of the session it replaced, if that one was online.</summary>
    public (Session Session, string? Replaced) Start(string connectionId, string playerId)
    {
        lock (gate)
        {
            Leave(connectionId);
            string? replaced = null;
            if (byPlayer.Remove(playerId, out var old) && old.ConnectionId is { } oldConnection)
            {
                byConnection.Remove(oldConnection);
                replaced = oldConnection == connectionId ? null : oldConnection;
            }
            var session = new Session(playerId, Convert.ToBase64String(RandomNumberGenerator.GetBytes(TokenBytes)))
            {
                ConnectionId = connectionId,
            };
            byPlayer[playerId] = session;
            byConnection[connectionId] = session;
            return (session, replaced);
        }
    }

    /// <summary>Takes up a session again on a new connection; null when a newer login has replaced it.</summary>
    public Session? Resume(string connectionId, string? token)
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
            return session;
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

    private void Leave(string connectionId)
    {
        if (byConnection.Remove(connectionId, out var session))
        {
            byPlayer.Remove(session.PlayerId);
        }
    }
}
