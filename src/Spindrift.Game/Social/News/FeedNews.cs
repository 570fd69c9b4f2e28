using Spindrift.Engine;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Social.News;

/// <summary>An announcement of the game: its title and description are text keys, its picture a file name.</summary>
public sealed class FeedNews
{
    public string Title { get; set; } = "";

    public string Description { get; set; } = "";

    public string Image { get; set; } = "";

    public DateTime Date { get; set; } = Host.Running.Clock.UtcNow.UtcDateTime;

    public static FeedNews FromJson(string? text)
    {
        var feed = new FeedNews();
        if (RecordReader.Open(text) is not { } r)
            return feed;
        feed.Title = r.Text(nameof(Title), feed.Title);
        feed.Description = r.Text(nameof(Description), feed.Description);
        feed.Image = r.Text(nameof(Image), feed.Image);
        if (r.Has(nameof(Date)))
            feed.Date = DBUtils.DateTimeFromMilliseconds(r.Double(nameof(Date), 0));
        return feed;
    }
}
