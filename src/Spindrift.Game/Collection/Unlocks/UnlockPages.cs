using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Collection.Cards;
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Collection.Keys;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Unlocks;

namespace Spindrift.Game.Collection.Unlocks;

/// <summary>
/// The feature-unlocked popup's pages of the collection: the new cards of an island and a newly unlocked pet,
/// queued on the popup or shown at once.
/// </summary>
public sealed class UnlockPages
{
    private const float PageChestScale = 0.6f;

    public required FeatureUnlockedHUDHandler Popup { get; init; }

    public required TreasuresModel Model { get; init; }

    /// <summary>What the features hand each other: a pet page unlocks its pet through the pets' <see cref="IPetLevels"/>.</summary>
    public required FeatureParts Features { get; init; }

    /// <summary>Queues the page of the cards, when there are any.</summary>
    public void SetupToShowCards(List<Card> cards)
    {
        if (cards.Count == 0)
            return;
        var page = Popup.Create(CardsPage);
        page.Setup(cards);
        Popup.Enqueue(page);
    }

    /// <summary>Queues the page of the cards a pet's new level adds, when there are any.</summary>
    public void SetupToShowPetCards(Pet pet, List<Card> cards)
    {
        if (cards.Count == 0)
            return;
        var page = Popup.Create(PetCardsPage);
        page.Setup(pet, cards);
        Popup.Enqueue(page);
    }

    /// <summary>Queues the page of a pet chest that reached a new level.</summary>
    public void SetupPetChestUnlocked(PetChest petChest)
    {
        var page = Popup.Create(PetChestPage);
        page.Setup(petChest);
        Popup.Enqueue(page);
    }

    /// <summary>
    /// The pet cards that <paramref name="pet"/>'s level <paramref name="level"/> adds, in catalogue order; from
    /// now on the pet cards of a draw are that pet's.
    /// </summary>
    public List<Card> UnlockedPetCards(PetType pet, int level)
    {
        Model.PetTypeOverride = pet;
        return CardUtils.GetUnlockedPetCard(Model.Catalogue, level);
    }

    /// <summary>The cards that island <paramref name="islandNumber"/> adds to the chests.</summary>
    public List<Card> UnlockedCards(int islandNumber) => CardUtils.GetUnlockedCards(Model.Catalogue, islandNumber);

    /// <summary>Every listed pet is unlocked; one page, of the first, is queued. Nothing when the list is empty.</summary>
    public void SetupPetUnlocked(IReadOnlyList<PetType> pets, string textKey)
    {
        if (pets.Count == 0)
            return;
        var levels = Features.Find<IPetLevels>();
        foreach (var pet in pets)
            levels?.LevelUpPet(pet);
        Popup.Enqueue(PetPage(pets[0], textKey));
    }

    public void ShowPetUnlocked(PetType pet, string textKey, Action? onClose) =>
        Popup.ShowInsta(PetPage(pet, textKey), onClose);

    private PetUnlockedContent PetPage(PetType pet, string textKey)
    {
        var page = Popup.Create(BuildPetPage);
        page.Setup(pet, textKey);
        return page;
    }

    private CardsUnlockedContent CardsPage()
    {
        var (page, title, text) = FeatureUnlockedScreen.Frame("CardsUnlocked");
        var row = new Node("UnlockedCards") { Position = new Vector3(0, 20, 0) };
        page.Add(row);
        return page.AddComponent(
            new CardsUnlockedContent
            {
                m_title = title,
                m_text = text,
                m_cardsParent = row,
                Context = Model.CardContext,
                IslandNumber = Model.IslandNumber,
            }
        );
    }

    private PetCardsUnlockedContent PetCardsPage()
    {
        var (page, title, text) = FeatureUnlockedScreen.Frame("PetCardsUnlocked");
        var chest = new Node("PetChest") { Position = new Vector3(0, 175, 0) };
        var row = new Node("UnlockedCards") { Position = new Vector3(0, -15, 0) };
        page.Add(chest, row);
        return page.AddComponent(
            new PetCardsUnlockedContent
            {
                m_title = title,
                m_text = text,
                m_cardsParent = row,
                m_chestSpine = ChestRigs.Build(chest, PageChestScale),
                Context = Model.CardContext,
                IslandNumber = Model.IslandNumber,
            }
        );
    }

    private PetChestUnlockedContent PetChestPage()
    {
        var (page, title, text) = FeatureUnlockedScreen.Frame("PetChestUnlocked");
        var chest = new Node("PetChest") { Position = new Vector3(0, 130, 0) };
        var marks = new Node("CardMarks") { Position = new Vector3(0, 20, 0) };
        var count = Interface.Kit.Kit.Label(
            "CardCount",
            TextPreset.Heading.Sized(44).Aligned(Engine.Text.HorizontalAlign.Center),
            "unlocked_popupTitle"
        );
        count.Node.Position = new Vector3(0, -45, 0);
        count.Node.SizeDelta = new Vector2(200, 60);
        page.Add(chest, marks, count.Node);
        return page.AddComponent(
            new PetChestUnlockedContent
            {
                m_title = title,
                m_text = text,
                m_cardsParent = marks,
                m_chestSpine = ChestRigs.Build(chest, PageChestScale),
                m_textMeshCardNumbers = count.Text,
                CardTemplate = () => Interface.Kit.Kit.Icon("CardMark", "star", 48).Node,
                Loot = Model.ChestLoot,
            }
        );
    }

    private static PetUnlockedContent BuildPetPage()
    {
        var (page, title, text) = FeatureUnlockedScreen.Frame("PetUnlocked");
        var card = Interface.Kit.Kit.Picture("PetCard", Collection.Popup.CardView.Placeholder);
        var locked = Interface.Kit.Kit.Picture("PetCardLocked", Collection.Popup.CardView.Placeholder);
        card.Node.SizeDelta = new Vector2(240, 240);
        locked.Node.SizeDelta = new Vector2(120, 120);
        card.Node.Position = new Vector3(0, 30, 0);
        locked.Node.Position = new Vector3(-190, -40, 0);
        page.Add(locked.Node, card.Node);
        return page.AddComponent(
            new PetUnlockedContent
            {
                m_title = title,
                m_text = text,
                m_image = card.Node.GetComponent<Engine.Ui.Image>()!,
                m_lockedImage = locked.Node.GetComponent<Engine.Ui.Image>()!,
            }
        );
    }
}
