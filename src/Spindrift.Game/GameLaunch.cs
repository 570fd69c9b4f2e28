namespace Spindrift.Game;

/// <summary>What the program hands the game at start: where the server is, and an invite link if any.</summary>
public sealed record GameLaunch
{
    public string? InviteLink { get; init; }
}
