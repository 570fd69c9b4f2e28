using Spindrift.Game.Data.Records;
using Spindrift.Protocol.Events.News;

namespace Spindrift.Game.Social.News;

/// <summary>Something that happened to the player, with the other player it came from.</summary>
public abstract class INews
{
    private protected INews(NewsItem item)
    {
        UserId = item.UserId;
        SenderId = item.SenderId;
        SenderSocialInfo = item.SenderSocialInfo;
        Date = DBUtils.DateTimeFromMilliseconds(item.Date);
    }

    public string UserId { get; }

    public string SenderId { get; }

    public SocialInfo SenderSocialInfo { get; }

    /// <summary>When it happened, UTC.</summary>
    public DateTime Date { get; }
}
