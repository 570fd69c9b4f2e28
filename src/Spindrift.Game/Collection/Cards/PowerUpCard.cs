/*
 * Resolves the configured Resource to a wallet key, then derives the picture and effect names back
 * from that key through Word. The sound name is built from the configured text instead, so
 * respelling Resource can change the sound while the key stays the same.
 */
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Collection.Cards;

/// <summary>A card worth a power-up charge, described in words rather than by a resource picture.</summary>
public sealed class PowerUpCard : Card
{
    public required int RequiredIsland { get; init; }

    public required string Resource { get; init; }

    public required string Description1 { get; init; }

    public required string Description2 { get; init; }

    /// <summary>
    /// "steal" resolves as a short word and "CRepairAllBuildings" as a key name; text that is
    /// neither, including "", pays CPowerShot.
    /// </summary>
    public override UserResourcesKey GetResource(CardContext context) =>
        PowerUpNamed(Resource) ?? KeyNamed(Resource) ?? UserResourcesKey.CPowerShot;

    public override bool CanBePicked(CardContext context) => context.IslandNumber >= RequiredIsland;

    /// <summary>
    /// An Epic card with "steal" gives "Epic_Powerup_Steal"; a key without a word ends after the
    /// underscore.
    /// </summary>
    public override string GetResourceString(CardContext context) =>
        $"{Rarity}_Powerup_"
        + (Word(GetResource(context)) is { } word ? char.ToUpperInvariant(word[0]) + word[1..] : "");

    public override string GetEffectName(CardContext context) => Word(GetResource(context)) ?? "";

    public override string DismissSound() => "Treasure_Earn" + Resource;

    public override IReadOnlyList<string> DescriptionKeys => ["cards_" + Description1, "cards_" + Description2];

    private static string? Word(UserResourcesKey key) =>
        key switch
        {
            UserResourcesKey.CRouletteUpgrade => "wheel",
            UserResourcesKey.CPowerShot => "attack",
            UserResourcesKey.CEasySteal => "steal",
            UserResourcesKey.CRepairAllBuildings => "repair",
            _ => null,
        };
}
