namespace Spindrift.Protocol;

/// <summary>
/// The answer to an <see cref="AuthRequest"/>. On success the player id and a session token that a reconnect hands
/// back; on failure an error document (JSON text of one object).
/// </summary>
public sealed record AuthAnswer(string? UserId, string? DisplayName, bool NewPlayer, string? SessionToken)
{
    /// <summary>JSON text of an object with the account's linked social ids, read by the device login.</summary>
    public string? ScriptData { get; init; }

    public string? Error { get; init; }

    public bool HasError => Error is not null;

    public static AuthAnswer Failed(string error) => new(null, null, false, null) { Error = error };
}
