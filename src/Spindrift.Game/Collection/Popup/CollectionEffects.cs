using Spindrift.Game.Interface.Effects;

namespace Spindrift.Game.Collection.Popup;

/// <summary>The chest popup's effects: the card backgrounds, the cards paid in, the chest growing and breaking.</summary>
public static class CollectionEffects
{
    /// <summary>A card's background glow stays while the card is face up; it is put out before the card goes.</summary>
    private const float CardBackground = 8;

    public static readonly IReadOnlyList<EffectEntry> Popup =
    [
        new("FX_CardBack_Common", "sparkle-loop", CardBackground),
        new("FX_CardBack_Rare", "sparkle-loop", CardBackground),
        new("FX_CardBack_Epic", "sparkles", CardBackground),
        new("FX_CardBack_Legendary", "sparkles", CardBackground),
        new("FX_CardBack_PetChestCard", "sparkle-loop", CardBackground),
        new("FX_Card_Cash", "coins-earned"),
        new("FX_Card_spins", "earn-spins"),
        new("FX_Card_Keys", "sparkle-burst"),
        new("FX_Card_Gems", "sparkle-burst"),
        new("FX_Card_attack", "earn-attack"),
        new("FX_Card_steal", "earn-steal"),
        new("FX_Card_wheel", "wheel-upgrade"),
        new("FX_Card_repair", "repair-sparkle"),
        new("FX_Card_pet", "star-gain"),
        new("Fx_CardConsume", "sparkle-burst"),
        new("Fx_ChestEvolve", "confetti"),
        new("BreakChestWood", "build-dust"),
        new("BreakChestSilver", "build-dust"),
        new("BreakChestGold", "build-dust"),
        new("BreakChestRoyal", "build-dust"),
        new("BreakChestPet", "build-dust"),
    ];
}
