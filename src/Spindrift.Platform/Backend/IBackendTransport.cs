using System.Text.Json.Nodes;

namespace Spindrift.Platform.Backend;

/// <summary>
/// What the game needs of the backend client. Every callback and event arrives on the host's thread, answers in
/// request order, and a login's "authenticated" event before the login's own callback.
/// </summary>
public interface IBackendTransport : IAsyncDisposable
{
    event Action<bool>? Availability;

    event Action<string>? Authenticated;

    /// <summary>A pushed message: the JSON text of an object whose "data" holds the payload.</summary>
    event Action<string>? ScriptMessage;

    event Action? SessionTerminated;

    /// <summary>The server no longer knows the session, as after its restart; the player must log in again.</summary>
    event Action? SessionLost;

    bool IsAuthenticated { get; }

    void Start();

    void SendEvent(string eventKey, JsonObject attributes, TimeSpan timeout, Action<EventResult> done);

    void AuthenticateDevice(string deviceId, Action<AuthResult> done);

    void ConnectSocial(
        string network,
        string token,
        bool switchIfPossible,
        bool errorOnSwitch,
        string? displayName,
        Action<AuthResult> done
    );

    void RegisterUser(string userName, string password, string displayName, Action<AuthResult> done);

    void LoginUser(string userName, string password, Action<AuthResult> done);

    void RegisterPush(string deviceOs, string pushId);

    /// <summary>Drops the session, connects anew and raises availability again.</summary>
    void Reset();
}
