using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Collection.Cards;

/// <summary>What a card's pick and resource depend on: the player's island and pets.</summary>
/// <param name="PetType">The pet the pet cards refer to: the one a pet screen last named, else the active pet.</param>
public sealed record CardContext(int IslandNumber, IReadOnlyList<Pet> Pets, PetType PetType)
{
    public static CardContext OfIsland(int islandNumber) => new(islandNumber, [], PetType.Pig);
}
