namespace Spindrift;

/// <summary>How the player started the game.</summary>
internal sealed record LaunchOptions(string DataFolder, Uri? Server, string? InviteLink);
