namespace Spindrift.Protocol.Events.News;

/// <summary>An announcement: its title and description are text keys, its picture a plain file name or empty.</summary>
public sealed class FeedEntry
{
    public string Title { get; init; } = "";

    public string Description { get; init; } = "";

    public string Image { get; init; } = "";

    /// <summary>Milliseconds since 1970.</summary>
    public double Date { get; init; }
}
