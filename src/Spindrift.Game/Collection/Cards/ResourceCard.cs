/*
 * Maps SubType to the wallet key that is paid, and uses the same text unchanged in picture, effect
 * and sound names. Respelling a subtype therefore renames those assets even where the key stays
 * the same.
 */
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Collection.Cards;

/// <summary>A card worth coins, spins or another wallet resource named by its subtype.</summary>
public sealed class ResourceCard : Card
{
    public required int RequiredIsland { get; init; }

    /// <summary>
    /// Tried in order: the two fixed names, a short power-up word, an exact key name, then Cash for
    /// anything unknown.
    /// </summary>
    public override UserResourcesKey GetResource(CardContext context) =>
        SubType switch
        {
            "Cash" => UserResourcesKey.Cash,
            "spins" => UserResourcesKey.Spins,
            _ => PowerUpNamed(SubType) ?? KeyNamed(SubType) ?? UserResourcesKey.Cash,
        };

    public override bool CanBePicked(CardContext context) => context.IslandNumber >= RequiredIsland;

    public override string GetResourceString(CardContext context) => $"{Rarity}_Resource_{SubType}";

    public override string GetEffectName(CardContext context) => SubType;

    public override string DismissSound()
    {
        if (SubType != "Cash")
            return "Treasure_Earn" + SubType;
        // Only Cash grades its sound by rarity; Epic and Legendary share one.
        return Rarity switch
        {
            CardRarity.Common => "Treasure_EarnSmallCash",
            CardRarity.Rare => "Treasure_EarnMidCash",
            CardRarity.Epic or CardRarity.Legendary => "Treasure_EarnBigCash",
            _ => "Treasure_Earn",
        };
    }
}
