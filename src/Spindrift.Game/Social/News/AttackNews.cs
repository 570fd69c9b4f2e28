using Spindrift.Protocol.Events.News;

namespace Spindrift.Game.Social.News;

/// <summary>An attack on the player's island: a hit, or one that a shield or a building's protection stopped.</summary>
public sealed class AttackNews(NewsItem item) : INews(item)
{
    /// <summary>The building aimed at, a building type; -1 when the server names none.</summary>
    public int BuildingId { get; } = item.BuildingId ?? -1;

    /// <summary>The island number the building stood on, which names it; none when the server names none.</summary>
    public int? IslandNumber { get; } = item.IslandId;

    public bool Defense { get; } = item.Defense ?? false;

    public bool BuildingProtected { get; } = item.BuildingProtected ?? false;
}
