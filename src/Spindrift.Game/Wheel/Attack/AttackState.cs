using Spindrift.Game.Islands.Scene;

namespace Spindrift.Game.Wheel.Attack;

/// <summary>
/// One attack as it goes: the target offered first (kept off screen so that the player can come back to it from a
/// chosen one), the target now shown, the base of the shot and whether a power shot is armed.
/// </summary>
public sealed class AttackState
{
    public required Island FirstAttackIsland { get; init; }

    public AttackTarget? FirstTarget { get; set; }

    public AttackTarget? ShownTarget { get; set; }

    public BuildingBase? BuildingBaseToBeHit { get; set; }

    /// <summary>
    /// The level and damage the shot leaves; shown when the cannon ball lands. Reckoned from the attacker's copy
    /// of the island, it gives way to the stored ones when the server's answer comes first.
    /// </summary>
    public (int Level, bool Damaged) PendingDamage { get; set; }

    /// <summary>The building the ball has landed on in this shot; the server's answer, if later, corrects its look.</summary>
    public BuildingBase? Struck { get; set; }

    public bool IsPowerShotEnabled { get; set; }

    /// <summary>The shot of this attack has been fired; a second tap or a resumed screen cannot pay twice.</summary>
    public bool Resolved { get; set; }
}
