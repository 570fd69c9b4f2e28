using System.Numerics;
using Spindrift.Engine;

namespace Spindrift.Game.Islands.Looks;

/// <summary>
/// The node that carries an island across a screen: where it rests, where it shows, the box its ground fills and
/// whether it counts as shown. The building screen and the attack screen slide their islands through one each.
/// </summary>
public sealed class IslandHolder
{
    public required Node View { get; init; }

    /// <summary>Where the island shows, in the screen's units.</summary>
    public required Vector3 Center { get; init; }

    /// <summary>The box the island's ground fills within the view.</summary>
    public required RectF GroundBox { get; init; }

    /// <summary>The view's rest, taken when its screen wakes.</summary>
    public Vector3 Rest { get; private set; }

    public bool IsShown { get; set; }

    public void KeepRest() => Rest = View.Position;

    public void Fit(Scene.Island island) => IslandFit.Fit(island, GroundBox);

    /// <summary>Slides the view to <paramref name="to"/> after <paramref name="delay"/> seconds.</summary>
    public Tween SlideTo(Vector3 to, float seconds, float delay, Ease ease) =>
        View.MoveTo(to, seconds).SetDelay(delay).SetEase(ease);
}
