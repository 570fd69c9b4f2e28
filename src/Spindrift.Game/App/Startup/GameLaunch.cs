namespace Spindrift.Game.App.Startup;

/// <summary>What the program hands the game at start: where the server is, and an invite link if any.</summary>
public sealed record GameLaunch
{
    /// <summary>The backend's base address: the built-in server's, or a shared one.</summary>
    public required Uri Server { get; init; }

    public string? InviteLink { get; init; }
}
