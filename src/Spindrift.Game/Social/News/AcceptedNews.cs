using Spindrift.Protocol.Events.News;

namespace Spindrift.Game.Social.News;

/// <summary>A player accepted the player's friend invite.</summary>
public sealed class AcceptedNews(NewsItem item) : INews(item);
