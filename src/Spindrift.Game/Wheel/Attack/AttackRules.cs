namespace Spindrift.Game.Wheel.Attack;

/// <summary>
/// What one cannon shot does: whether it bounces off, what it pays and how far it knocks the building down. The
/// same rules stand on the server, so the attacker's screen shows what the victim's record will hold.
/// </summary>
public static class AttackRules
{
    public const long DamageReward = 300_000;
    public const long PowerDamageReward = 600_000;
    public const long ShieldReward = 100_000;
    public const long PowerShieldReward = 200_000;

    public const int AttackBase = 21000;
    public const int PowerShotBase = 21100;

    /// <summary>The "Destroyed" attribute of a shot: -1 a shield, 1 knocked flat, 0 damaged.</summary>
    public const int ShieldHit = -1;
    public const int Damaged = 0;
    public const int Flattened = 1;

    /// <summary>
    /// A building under timed protection turns the ball aside even with no shields (the shield is then kept);
    /// otherwise a single shield is enough.
    /// </summary>
    public static bool HitsShield(double nowMilliseconds, double buildingProtected, int shields) =>
        IsTimedProtection(nowMilliseconds, buildingProtected) || shields > 0;

    /// <summary>Coins for one shot, bet included; 64 bits, as a raised bet on a power shot passes 32.</summary>
    public static long Reward(bool shield, bool powerShot, int bet) =>
        (shield ? (powerShot ? PowerShieldReward : ShieldReward) : (powerShot ? PowerDamageReward : DamageReward))
        * Math.Max(1, bet);

    public static bool IsTimedProtection(double nowMilliseconds, double buildingProtected) =>
        nowMilliseconds < buildingProtected;

    public static int Steps(bool powerShot) => powerShot ? 2 : 1;

    /// <summary>
    /// Each step damages a sound building, or knocks a damaged one down a level with the wreck cleared; a flat base
    /// stays flat (level -1).
    /// </summary>
    public static (int Level, bool Damaged) Damage(int level, bool damaged, int steps)
    {
        for (var step = 0; step < steps && level >= 0; step++)
        {
            if (damaged)
            {
                level--;
                damaged = false;
            }
            else
            {
                damaged = true;
            }
        }
        return (level, damaged && level >= 0);
    }

    public static int Destroyed(bool shield, int levelAfter) =>
        shield ? ShieldHit
        : levelAfter < 0 ? Flattened
        : Damaged;

    public static bool IsPowerShot(int status) => status is >= PowerShotBase and <= PowerShotBase + 3;

    /// <summary>The code an attack moves to when a power shot is loaded: the same bet, hundreds digit 1.</summary>
    public static int PowerShotStatus(int status) =>
        status is >= AttackBase + 1 and <= AttackBase + 3 ? status + 100 : PowerShotBase;
}
