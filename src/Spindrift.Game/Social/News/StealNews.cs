using Spindrift.Protocol.Events.News;

namespace Spindrift.Game.Social.News;

/// <summary>Coins stolen from the player.</summary>
public sealed class StealNews(NewsItem item) : INews(item)
{
    public double Cash { get; } = item.Cash ?? 0;
}
