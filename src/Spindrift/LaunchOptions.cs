namespace Spindrift;

/// <summary>How the player started the game; <see cref="WindowPixels"/> fixes the window's size instead of fitting it.</summary>
internal sealed record LaunchOptions(string DataFolder, Uri? Server, string? InviteLink)
{
    public (int Width, int Height)? WindowPixels { get; init; }

    /// <summary>The progress code the embedded server gives a new account; null keeps the configuration's.</summary>
    public int? NewPlayerStatus { get; init; }

    /// <summary>The embedded server's clock; null keeps the system's. A measuring run sets it ahead to a season's end.</summary>
    public TimeProvider? ServerTime { get; init; }
}
