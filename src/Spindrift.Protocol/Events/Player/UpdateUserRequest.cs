namespace Spindrift.Protocol.Events.Player;

/// <summary>
/// The start of a session: the device's identity, build and language, and how the game was installed. The
/// stored name and install values stay where they are set already.
/// </summary>
public sealed record UpdateUserRequest(
    SocialInfo? SocialInfo = null,
    int? GameVersion = null,
    int? Language = null,
    string? LinkMediaSource = null,
    string? LinkCampaign = null,
    string? LinkAdset = null,
    string? LinkFriendCode = null,
    double? UserCost = null
);
