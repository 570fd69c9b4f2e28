using Spindrift.Engine;
using Spindrift.Engine.Rigs;

namespace Spindrift.Game.Interface.Relays;

/// <summary>Lets an animation drive a rig of the interface by clip name.</summary>
public sealed class SkeletonGraphicAnimHandler : Component
{
    public required Rig spineSkeletonGraphic { get; init; }

    public void PlayOnceSpineAnimation(string name) => spineSkeletonGraphic.Play(0, name, loop: false);

    public void PlayLoopSpineAnimation(string name) => spineSkeletonGraphic.Play(0, name, loop: true);

    public void PlayOnceSpineAfterAnimation(string name) => spineSkeletonGraphic.Queue(0, name, loop: true);
}
