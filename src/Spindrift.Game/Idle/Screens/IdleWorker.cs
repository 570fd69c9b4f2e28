using Spindrift.Engine;
using Spindrift.Engine.Particles;
using Spindrift.Engine.Rigs;

namespace Spindrift.Game.Idle.Screens;

/// <summary>
/// One worker of the workers panel: it works with coins sparkling over it while the bank fills, and rests in its
/// own way once the bank is full.
/// </summary>
public sealed class IdleWorker : Component
{
    public const string WorkingAnimation = "working";

    public required Rig workerSpine { get; init; }

    public required ParticleSystem coinFx { get; init; }

    /// <summary>The rest this worker takes when the bank is full.</summary>
    public required WorkersIdleAnimations idleAnimation { get; init; }

    public string animationName { get; set; } = "";

    public int index { get; set; }

    /// <summary>Shows the worker working, or resting when the bank is full.</summary>
    public void Activate(bool bankFull)
    {
        if (animationName.Length == 0)
            animationName = WorkingAnimation;
        Node.SetActive(true);
        if (bankFull)
        {
            workerSpine.Play(0, idleAnimation.ToString(), loop: true);
            coinFx.Node.SetActive(false);
            return;
        }
        workerSpine.Play(0, animationName, loop: true);
        EnableCoinFX(true);
    }

    /// <summary>The coins sparkle only over a worker who is shown and working.</summary>
    public void EnableCoinFX(bool on)
    {
        if (!workerSpine.Node.ActiveInHierarchy || workerSpine.Current(0)?.Clip.Name != animationName)
            return;
        coinFx.Node.SetActive(on);
        if (on)
            coinFx.Play();
        else
            coinFx.StopEmitting();
    }
}
