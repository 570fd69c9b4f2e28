using Spindrift.Engine;
using Spindrift.Game.Islands.Scene;

namespace Spindrift.Game.Idle.Screens;

/// <summary>
/// One page of the idle islands' carousel: which island it shows and how. Its look (the picture, scaled and
/// shifted as the page comes into view) hangs under <see cref="Look"/>, so that the pager may lay the page itself
/// out afresh without undoing the look's motion or adding to it.
/// </summary>
public sealed class IdleIsland : Component
{
    public required int IslandNumber { get; init; }

    public required Node Look { get; init; }

    /// <summary>The island shown on the page; none on the coming-soon page.</summary>
    public Island? Island { get; init; }

    public bool isCurrentIsland { get; set; }

    public bool isLocked { get; set; }

    public bool isComingSoon { get; init; }

    /// <summary>Where the workers stand on the page's island, in the look's units.</summary>
    public System.Numerics.Vector3 workersAnchor { get; init; }
}
