using Spindrift.Game.Collection.Cards;
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Collection.Unlocks;

/// <summary>The page of the cards that a pet's new level adds to its chest: the pet's chest above the row of cards.</summary>
public sealed class PetCardsUnlockedContent : CardsUnlockedContent
{
    public const string PetTitleKey = "unlocked_title_newCards_{0}_{1}";
    public const string PetTextKey = "unlocked_desc_newPetCards_{0}_{1}";

    public required ChestRigs m_chestSpine { get; init; }

    public void Setup(Pet pet, List<Card> cards)
    {
        var level = pet.Level;
        m_title.ShowLocalized(() => Format(PetTitleKey, pet.PetType, level));
        m_text.ShowLocalized(() => Format(PetTextKey, pet.PetType, level));
        m_chestSpine.SetChestSkin(new PetChest(pet.PetType, 0), null);
        FillCards(cards);
    }

    private static string Format(string key, PetType pet, int level) =>
        string.Format(
            System.Globalization.CultureInfo.CurrentCulture,
            Localization.GetText(key),
            Localization.GetText("pet_" + pet),
            level
        );
}
