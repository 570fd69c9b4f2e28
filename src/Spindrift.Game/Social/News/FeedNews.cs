using Spindrift.Game.Data.Records;
using Spindrift.Protocol.Events.News;

namespace Spindrift.Game.Social.News;

/// <summary>An announcement of the game: its title and description are text keys, its picture a file name.</summary>
public sealed class FeedNews(FeedEntry entry)
{
    public string Title { get; } = entry.Title;

    public string Description { get; } = entry.Description;

    public string Image { get; } = entry.Image;

    public DateTime Date { get; } = DBUtils.DateTimeFromMilliseconds(entry.Date);
}
