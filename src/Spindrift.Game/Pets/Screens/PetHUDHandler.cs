using System.Globalization;
using Spindrift.Engine;
using Spindrift.Engine.Rigs;
using Spindrift.Game.App;
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Collection.Unlocks;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Social;

namespace Spindrift.Game.Pets.Screens;

/// <summary>
/// The pet room, opened from a card of the pet list: the pet with its level, the tokens of its next level, its
/// chest levels, and the buttons to select it or level it up. Opening the room of a pet whose island is reached
/// unlocks it. A level-up plays the pet's celebration, then shows what the new level opened.
/// </summary>
public sealed class PetHUDHandler : MVCElement
{
    private const float StarAt = 3.75f;
    private const float RefreshAt = 5.5f;
    private const float EndAt = 6f;
    private const string Idle = "Idle";
    private const string Unselected = "Unselected";
    private const string ChestIdle = "idle_closed";

    private static readonly Color TokenCompleted = new(58, 162, 63);
    private static readonly Color TokenNormal = new(122, 58, 20);
    private static readonly Color AvailableChest = Color.White;
    private static readonly Color LockedChest = new(150, 150, 165);

    private readonly LeaderboardManager _leagues = new();

    /// <summary>Whether this opening has already asked to unlock its pet.</summary>
    private bool _unlockAsked;

    /// <summary>Whether a level-up holds the room's taps and the back key.</summary>
    private bool _holding;

    public required PetRoomParts Parts { get; init; }

    public required PetController Pets { get; init; }

    public required PetListHUDHandler List { get; init; }

    public required UserModel User { get; init; }

    public UpperHUDHandler? TopBar { get; init; }

    /// <summary>The feature-unlocked popup's collection pages, where a new level shows what it opened.</summary>
    public UnlockPages? Unlocks { get; init; }

    /// <summary>The pet shown, as its record last said.</summary>
    public Pet m_activePet { get; private set; } = new();

    public bool isLevelingUp { get; private set; }

    /// <summary>The room's level-up tutorial has not been seen: set at each start from the player's record.</summary>
    public bool isFirstTime { get; set; }

    public bool IsOpen => Parts.Frame.Popup.IsOpen;

    protected override void Awake()
    {
        Parts.m_selectButton.OnClick(SelectPet);
        Parts.m_levelUpButton.OnClick(LevelUpPet);
        Parts.Frame.Popup.OpenChanged += open =>
        {
            if (!open)
                OnClosed();
        };
    }

    /// <summary>Shows the room for <paramref name="pet"/> over the list.</summary>
    public void OpenPanel(Pet pet)
    {
        m_activePet = pet;
        _unlockAsked = false;
        Parts.m_loading.SetActive(true);
        Parts.m_selectButton.Node.SetActive(false);
        Parts.m_levelUpButton.Node.SetActive(false);
        Parts.m_selectButton.Button.Interactable = true;
        Parts.m_celebration.SetActive(false);
        Parts.m_star.SetActive(false);
        Parts.Frame.Title.Text.ShowKey("pet_" + pet.PetType);
        Parts.Frame.Popup.Open();
        TopBar?.UpdateStars(0);
        foreach (var (type, rig) in Parts.m_petSpines)
            rig.Node.SetActive(type == pet.PetType);
        CheckSelectionState();
        FillData(() =>
        {
            CheckPanelsAvailability();
            Parts.m_loading.SetActive(false);
        });
    }

    public void Close()
    {
        if (app.hudManager?.interactionManager is { BlockBackButton: true })
            return;
        Parts.Frame.Popup.Close();
    }

    /// <summary>The level-up button.</summary>
    public void LevelUpPet() => ExecuteLevelUp(null);

    /// <summary>Levels up (or unlocks) the shown pet on the server; the celebration plays with the answer.</summary>
    public void ExecuteLevelUp(Action? levelCB)
    {
        HoldRoom(true);
        var pet = m_activePet.PetType;
        Pets.LevelUpPet(pet, (pets, resources, promoted) => LevelledUp(pet, pets, promoted, levelCB));
    }

    /// <summary>Makes the shown pet the active one, on the deck too.</summary>
    public void SelectPet()
    {
        var pet = m_activePet.PetType;
        User.activePet = pet;
        SetPetSelected();
        SetPetAnimation("Greet");
        UserDB.SelectPet(
            pet,
            status =>
            {
                if (Node.IsDestroyed)
                    return;
                User.PlayerStatus = status;
                User.activePet = status.ActivePet;
                FillData(null);
                List.UpdateBadge();
                Pets.SwitchPet(status.ActivePet, Pets.World.ActivatePet);
            },
            null
        );
    }

    /// <summary>The name, level, chest slots and the token panel of the shown pet.</summary>
    public void FillData(Action? fillCB)
    {
        var pet = m_activePet;
        Parts.m_levelText.ShowLocalized(() => PetTexts.With("pet_level", pet.Level));
        var levels = Pets.GetPetChestLevels(pet.PetType);
        for (var i = 0; i < Parts.m_cardSlotList.Count; i++)
        {
            var (slot, text) = Parts.m_cardSlotList[i];
            var has = i + 1 < levels.Count;
            slot.SetActive(has);
            if (!has)
                continue;
            var at = levels[i + 1];
            text.ShowLocalized(() => PetTexts.With("pet_chestLevel", at));
            if (slot.GetComponent<Engine.Ui.Image>() is { } image)
                image.Color = pet.Level < at ? LockedChest : AvailableChest;
        }
        Parts.m_chestSpine.Play(0, ChestIdle, loop: true);
        Pets.Wallet.GetResources(resources =>
        {
            if (Node.IsDestroyed)
                return;
            FillTokens(pet, resources);
            fillCB?.Invoke();
        });
    }

    /// <summary>On the first island the chest and token panels are shown locked.</summary>
    public void CheckPanelsAvailability()
    {
        var open = Pets.IslandNumber() > 0;
        Parts.m_chestPanel.SetActive(open);
        Parts.m_chestPanelLocked.SetActive(!open);
        if (!open)
        {
            Parts.m_tokenPanel.SetActive(false);
            Parts.m_tokenPanelLocked.SetActive(true);
        }
        else
            Parts.m_tokenPanelLocked.SetActive(false);
    }

    /// <summary>
    /// The select button and the pet's loop by its state; a locked pet whose island is reached is unlocked, once
    /// per opening.
    /// </summary>
    public void CheckSelectionState()
    {
        if (m_activePet.Level <= 0)
        {
            SetPetLocked();
            if (!_unlockAsked && Pets.CheckUnlockPet(m_activePet.PetType))
            {
                _unlockAsked = true;
                ExecuteLevelUp(null);
            }
        }
        else if (m_activePet.PetType == User.activePet)
            SetPetSelected();
        else
            SetPetDeselected();
        Pets.CheckUpgradablePets(false, null);
    }

    public void SetPetSelected()
    {
        Parts.m_selectButton.Button.Interactable = false;
        Parts.m_selectButton.Text?.ShowKey("pet_selected");
        SetPetLoopAnimation(Idle);
    }

    public void SetPetDeselected()
    {
        Parts.m_selectButton.Button.Interactable = true;
        Parts.m_selectButton.Text?.ShowKey("pet_select");
        SetPetLoopAnimation(Unselected);
    }

    public void SetPetLocked()
    {
        Parts.m_selectButton.Button.Interactable = false;
        Parts.m_selectButton.Text?.ShowKey("pet_selected");
        SetPetLoopAnimation("Locked");
    }

    /// <summary>Plays <paramref name="name"/> once, then the idle of the active pet or of a level-up, else the unselected loop.</summary>
    public void SetPetAnimation(string name)
    {
        var rig = Spine;
        rig.Color = Color.White;
        rig.Play(0, Clip(name), loop: false);
        var after = m_activePet.PetType == User.activePet || isLevelingUp ? Idle : Unselected;
        rig.Queue(0, Clip(after), loop: true);
    }

    public void SetPetLoopAnimation(string name)
    {
        Spine.Color = name == "Locked" ? PetArt.LockedTint : Color.White;
        Spine.Play(0, Clip(name), loop: true);
    }

    private Rig Spine => Parts.m_petSpines[m_activePet.PetType];

    /// <summary>The rig's clip of an animation name: the rigs name their clips in lower case.</summary>
    private static string Clip(string animation) =>
        animation switch
        {
            "Greet" => "wave",
            "Steal_Pre" => "lookout",
            "Steal_Pos" => "sneak",
            "Steal_Swing" => "swipe",
            "Jump" => "cheer",
            "Level_Up" => "levelup",
            _ => animation.ToLowerInvariant(),
        };

    private void FillTokens(Pet pet, UserResources resources)
    {
        var cost = Pets.Config.Price(pet.PetType, pet.Level + 1);
        if (cost is null || pet.Level <= 0)
        {
            Parts.m_tokenPanel.SetActive(false);
            Parts.m_selectButton.Node.SetActive(true);
            Parts.m_levelUpButton.Node.SetActive(false);
            return;
        }
        Parts.m_tokenPanel.SetActive(true);
        var reached = true;
        foreach (var grade in Enum.GetValues<TokenType>())
        {
            var (container, text, image) = Parts.m_tokens[(int)grade];
            var need = cost[(int)grade];
            var held = PetController.Tokens(resources, pet.PetType, grade);
            image.PictureKey = PetArt.TokenPicture(pet.PetType, grade);
            container.SetActive(need > 0);
            text.ShowLocalized(() =>
                NumberFormatter.ToFormattedString(held, true) + "/" + NumberFormatter.ToFormattedString(need, true)
            );
            text.Look = text.Look with { Fill = held >= need ? TokenCompleted : TokenNormal };
            reached &= held >= need;
        }
        Parts.m_selectButton.Node.SetActive(!reached);
        Parts.m_levelUpButton.Node.SetActive(reached);
    }

    private void LevelledUp(PetType pet, List<Pet> pets, DivisionPromoted promoted, Action? levelCB)
    {
        if (Node.IsDestroyed || !IsOpen)
        {
            HoldRoom(false);
            levelCB?.Invoke();
            return;
        }
        isLevelingUp = true;
        Parts.m_levelUpButton.Button.Interactable = false;
        if (pets.FirstOrDefault(p => p.PetType == pet) is { } record)
            m_activePet = record;
        CheckSelectionState();
        SoundManager.instance?.PlaySoundEffect("Pet_LevelUp");
        SetPetAnimation("Level_Up");
        Parts.m_celebration.SetActive(true);
        Invoke(() => Parts.m_star.SetActive(true), StarAt);
        Invoke(
            () =>
            {
                TopBar?.UpdateStars(0);
                FillData(null);
            },
            RefreshAt
        );
        Invoke(
            () =>
            {
                Parts.m_celebration.SetActive(false);
                Parts.m_star.SetActive(false);
                if (promoted.Promoted)
                    _leagues.ShowPromotion(promoted, () => FinishLevelUpPet(levelCB));
                else
                    FinishLevelUpPet(levelCB);
            },
            EndAt
        );
    }

    /// <summary>
    /// The end of a level-up: the league room is fetched afresh; the pet cards of the new level and, at a chest
    /// level, the grown pet chest are shown one after another; then the room takes taps again.
    /// </summary>
    private void FinishLevelUpPet(Action? levelCB)
    {
        _leagues.DumpLeaderboardRoom(LeaderboardManager.GlobalLeague);
        var pet = m_activePet;
        if (Unlocks is { } pages)
        {
            pages.SetupToShowPetCards(pet, pages.UnlockedPetCards(pet.PetType, pet.Level));
            if (Pets.UnlockedChestLevel(pet.PetType))
                pages.SetupPetChestUnlocked(new PetChest(pet.PetType, Pets.GetPetChestLevel(pet.PetType)));
        }
        isLevelingUp = false;
        if (Unlocks is { } unlocks)
            unlocks.Popup.ShowQueuePopup(() => LevelUpShown(levelCB));
        else
            LevelUpShown(levelCB);
    }

    private void LevelUpShown(Action? levelCB)
    {
        HoldRoom(false);
        Parts.m_levelUpButton.Button.Interactable = true;
        levelCB?.Invoke();
    }

    /// <summary>From the level-up's request to the end of its celebration the room takes no tap and no back key.</summary>
    private void HoldRoom(bool hold)
    {
        if (hold == _holding)
            return;
        _holding = hold;
        Parts.m_petRoomTouchBlocker.SetActive(hold);
        if (Parts.Frame.Close is { } close)
            close.Button.Interactable = !hold;
        if (app.hudManager?.interactionManager is { } touches)
            touches.BlockBackButton = hold;
    }

    private void OnClosed()
    {
        SoundManager.instance?.KillSFXs();
        HoldRoom(false);
    }
}
