/*
 * Plays a shield's appear and break clips whenever its node is enabled, then deactivates the node
 * after Lifetime seconds. PrepareShield picks the skin, clip and sound beforehand, and PlaySound
 * plays the chosen sound when called.
 */
using Spindrift.Engine;
using Spindrift.Engine.Rigs;
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Interface.Relays;

/// <summary>The shield over an attacked island: it appears, breaks and goes after four seconds; timed shields look their own.</summary>
public sealed class ShieldAnimations : Component
{
    public const float Lifetime = 4;

    public required Rig Rig { get; init; }

    public string skinName { get; private set; } = "normal";

    public string animationName { get; private set; } = "break";

    public string animationSound { get; private set; } = nameof(AudioNames.Attack_ShieldBreak);

    /// <summary>
    /// Call this before activating the node, since OnEnable reads the skin and clip only once; the
    /// choice then stays for later activations.
    /// </summary>
    public void PrepareShield(bool timed)
    {
        skinName = timed ? "time" : "normal";
        animationName = timed ? "breakTime" : "break";
        animationSound = timed ? nameof(AudioNames.Attack_TimedShieldBreak) : nameof(AudioNames.Attack_ShieldBreak);
    }

    protected override void OnEnable()
    {
        Rig.Skin = skinName;
        Rig.Play(0, "appear", loop: false);
        // Queued on the same track, so the break follows the appear clip instead of replacing it.
        Rig.Queue(0, animationName, loop: false);
        Invoke(() => Node.SetActive(false), Lifetime);
    }

    public void PlaySound() => SoundManager.Running.PlaySoundEffect(animationSound);
}
