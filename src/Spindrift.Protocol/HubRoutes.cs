namespace Spindrift.Protocol;

/// <summary>The address of the game hub and the names of the calls that cross it.</summary>
public static class HubRoutes
{
    public const string GameHub = "/game";

    /// <summary>Client to server: one named event, answered with an <see cref="EventAnswer"/>.</summary>
    public const string Event = "Event";

    /// <summary>Client to server: any kind of login, answered with an <see cref="AuthAnswer"/>.</summary>
    public const string Authenticate = "Authenticate";

    /// <summary>Client to server: a push token to keep; nothing is answered.</summary>
    public const string RegisterPush = "RegisterPush";

    /// <summary>Client to server: leave the session behind this connection.</summary>
    public const string Logout = "Logout";

    /// <summary>Server to client: a <see cref="ScriptMessage"/>.</summary>
    public const string ScriptMessage = "ScriptMessage";

    /// <summary>Server to client: a <see cref="SessionTerminated"/>.</summary>
    public const string SessionTerminated = "SessionTerminated";
}
