namespace Spindrift.Protocol;

/// <summary>
/// A login of any <see cref="AuthKind"/>. Only the members that the kind needs are set: the device id for
/// <see cref="AuthKind.Device"/>; network, token and the two switch flags for <see cref="AuthKind.Connect"/>;
/// user name, password and display name for <see cref="AuthKind.Register"/> and <see cref="AuthKind.Login"/>;
/// the session token for <see cref="AuthKind.Resume"/>.
/// </summary>
public sealed record AuthRequest(AuthKind Kind)
{
    public string? DeviceId { get; init; }
    public string? Network { get; init; }
    public string? Token { get; init; }
    public string? UserName { get; init; }
    public string? Password { get; init; }
    public string? DisplayName { get; init; }

    /// <summary>Enter the player who owns the social account when it is not the current one.</summary>
    public bool SwitchIfPossible { get; init; }

    /// <summary>Refuse instead of switching (linking the social account to the current player).</summary>
    public bool ErrorOnSwitch { get; init; }
}
