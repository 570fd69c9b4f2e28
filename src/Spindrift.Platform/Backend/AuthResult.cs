namespace Spindrift.Platform.Backend;

/// <summary>The outcome of a login. <see cref="ScriptData"/> holds the account's linked social ids.</summary>
public sealed record AuthResult(string? UserId, string? DisplayName, bool NewPlayer, string? ScriptData, string? Error)
{
    public bool HasError => Error is not null;
}
