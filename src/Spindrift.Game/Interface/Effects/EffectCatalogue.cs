namespace Spindrift.Game.Interface.Effects;

/// <summary>
/// Every named effect of the game, by the manager that plays it. Each name plays its own recipe, copied at each
/// play so that two quick plays both show.
/// </summary>
public static class EffectCatalogue
{
    /// <summary>Seconds for effects that outlast a burst: confetti settling, fireworks across the sky.</summary>
    private const float Long = 5;

    public static readonly IReadOnlyList<EffectEntry> Wheel =
    [
        new("SpinWheel", "wheel-spin"),
        new("SliceLandFX", "slice-land"),
        new("EarnShield", "earn-shield"),
        new("EarnAttack", "earn-attack"),
        new("EarnSteal", "earn-steal"),
        new("EarnSpins", "earn-spins"),
        new("CoinsSmall", "coins-small"),
        new("CoinsMedium", "coins-medium"),
        new("CoinsBig", "coins-big"),
        new("SpinsSmall", "spins-small"),
        new("SpinsBig", "spins-big"),
        new("Sparkles", "sparkles"),
        new("Confetti", "confetti", Long),
        new("SpinButtonPress", "spin-press"),
        new("SpinFluidFX", "spin-fluid"),
        new("RouletteUpgradeFX", "wheel-upgrade"),
        new("CannonShoot", "cannon-shoot"),
        new("PowerShotActive", "power-shot-active"),
        new("PowerShotReady", "power-shot-ready"),
        new("cannonBall_attack", "cannonball-trail"),
        new("cannonBall_blocked", "cannonball-trail-blocked"),
    ];

    /// <summary>The attack screen's hits on the target island.</summary>
    public static readonly IReadOnlyList<EffectEntry> Attack =
    [
        new("AttackHit", "attack-hit"),
        new("AttackPowerShotHit", "attack-hit-power"),
        new("ShieldHit", "shield-hit"),
    ];

    /// <summary>The scene manager's effects beside the top bar's own: the steal's digs and its islands.</summary>
    public static readonly IReadOnlyList<EffectEntry> Scene =
    [
        new("StealCoins", "steal-coins"),
        new("StealCoinsMissed", "steal-miss"),
        new("EliminateWrongIsland", "island-vanish"),
    ];

    /// <summary>The construction screen's: building work, finished buildings and islands, damage and repair.</summary>
    public static readonly IReadOnlyList<EffectEntry> Construction =
    [
        new("BuildOverlay", "build-dust"),
        new("BuildingComplete", "building-complete"),
        new("IslandComplete", "island-complete", Seconds: -1),
        new("Fireworks", "fireworks", Long),
        new("Attacked", "island-attacked"),
        new("FindChestFX", "chest-found"),
        new("Fx_WorkerSpawn", "worker-spawn"),
        new("Repair", "repair-sparkle"),
        new("DamageSmoke", "damage-smoke", Seconds: -1),
        new("Splash", "splash"),
    ];

    public static IEnumerable<EffectEntry> All => [.. Wheel, .. Attack, .. Scene, .. Construction];

    /// <summary>A fresh list for one manager: effects keep their newest copy, so managers never share entries.</summary>
    public static List<FX> ListOf(IEnumerable<EffectEntry> entries) =>
        [
            .. entries.Select(e => new FX
            {
                fxName = e.Name,
                particleObjTemplate = e.Recipe,
                isPlayOnce = true,
            }),
        ];

    public static EffectEntry? Find(string name) => All.FirstOrDefault(e => e.Name == name);
}
