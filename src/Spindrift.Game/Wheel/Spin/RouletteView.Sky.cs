using Spindrift.Game.Wheel.Screen;

namespace Spindrift.Game.Wheel.Spin;

// The sky behind the wheel, which the raids' moves set sailing.
public sealed partial class RouletteView
{
    /// <summary>The sky's motion; a stage without scenery has none, and the moves leave the sky alone.</summary>
    public SkyMotion? skyAnimator { get; init; }

    public void PlaySkyMovementAnimation() => skyAnimator?.PlayMovement();

    public void StartSkyLoopAnimation() => skyAnimator?.StartLoop();

    public void StopSkyLoopAnimation() => skyAnimator?.StopLoop();
}
