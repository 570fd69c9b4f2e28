using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Collection.Cards;

/// <summary>A card worth tokens of a pet: of the pet a pet screen last named, else of the active pet.</summary>
public sealed class PetCard : Card
{
    public required int RequiredPetLevel { get; init; }

    /// <summary>"gold", "silver", or anything else for bronze tokens.</summary>
    public required string Resource { get; init; }

    public override UserResourcesKey GetResource(CardContext context) =>
        KeyNamed(SubType)
        ?? Enum.Parse<UserResourcesKey>(
            "P"
                + context.PetType
                + Resource switch
                {
                    "gold" => "Gold",
                    "silver" => "Silver",
                    _ => "Bronze",
                }
        );

    public override bool CanBePicked(CardContext context) =>
        context.Pets.Any(p => p.PetType == context.PetType && p.Level >= RequiredPetLevel);

    public override string GetResourceString(CardContext context) => "PetCard_" + context.PetType;

    public override string GetEffectName(CardContext context) => "pet";

    public override string DismissSound() =>
        "Treasure_Earn"
        + Resource switch
        {
            "gold" => "Gold",
            "silver" => "Silver",
            _ => "Bronze",
        }
        + "Pet";
}
