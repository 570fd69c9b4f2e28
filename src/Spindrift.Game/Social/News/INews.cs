using Spindrift.Engine;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Social.News;

/// <summary>Something that happened to the player, with the other player it came from.</summary>
public abstract class INews
{
    public string UserId { get; set; } = "";

    public string SenderId { get; set; } = "";

    public SocialInfo SenderSocialInfo { get; set; } = new();

    /// <summary>When it happened, UTC; the moment of reading when the wire gives none.</summary>
    public DateTime Date { get; set; } = Host.Running.Clock.UtcNow.UtcDateTime;

    /// <summary>Fills the fields every kind shares from the reader, keeping each default whose key is absent.</summary>
    private protected static T Read<T>(string? text, Action<T, RecordReader>? more = null)
        where T : INews, new()
    {
        var news = new T();
        if (RecordReader.Open(text) is not { } r)
            return news;
        news.UserId = r.Text(nameof(UserId), news.UserId);
        news.SenderId = r.Text(nameof(SenderId), news.SenderId);
        news.SenderSocialInfo = r.Record(nameof(SenderSocialInfo), SocialInfo.FromJson, news.SenderSocialInfo);
        if (r.Has(nameof(Date)))
            news.Date = DBUtils.DateTimeFromMilliseconds(r.Double(nameof(Date), 0));
        more?.Invoke(news, r);
        return news;
    }
}
