namespace Spindrift.Game.Collection.Cards;

/// <summary>A card's rarity; the names are also configuration keys and parts of picture names.</summary>
public enum CardRarity
{
    Common = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
    PetChestCard = 4,
}
