using Spindrift.Protocol.Events.News;

namespace Spindrift.Game.Social.News;

/// <summary>A player joined the game through the player's invite link.</summary>
public sealed class ReferralNews(NewsItem item) : INews(item);
