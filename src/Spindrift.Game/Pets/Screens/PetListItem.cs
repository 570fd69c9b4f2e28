using System.Globalization;
using Spindrift.Engine;
using Spindrift.Engine.Rigs;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Pets.Screens;

/// <summary>
/// One pet's card in the pet list: its picture, name and level, or for a locked pet the island that unlocks it;
/// a badge when it can be levelled up or unlocked now, a check on the active pet. A tap opens its room.
/// </summary>
public sealed class PetListItem : MVCElement
{
    private static readonly Color LockedFrame = new(166, 166, 166);
    private static readonly Color ActiveFrame = new(255, 247, 209);
    private static readonly Color OtherFrame = new(232, 179, 148);

    public required Button m_button { get; init; }

    public required Label m_petName { get; init; }

    public required Label m_petLevel { get; init; }

    public required Node m_levelBox { get; init; }

    public required Label m_unlockInfo { get; init; }

    public required Label m_unlockNow { get; init; }

    public required Rig m_petImage { get; init; }

    public required Node m_frame { get; init; }

    public required Node m_equippedBadge { get; init; }

    public required Node m_notificationIcon { get; init; }

    public required Node m_lock { get; init; }

    /// <summary>The list that opens the room for the tapped pet.</summary>
    public PetListHUDHandler? List { get; set; }

    public Pet m_pet { get; private set; } = new();

    protected override void Awake() => m_button.Clicked += OpenPanel;

    /// <summary>Shows <paramref name="pet"/> as its record and the tokens held say; <paramref name="setupCB"/> follows.</summary>
    public void SetupPet(Pet pet, Action? setupCB)
    {
        m_pet = pet;
        var type = pet.PetType;
        m_petName.ShowKey("pet_" + type);
        m_petLevel.ShowLocalized(() => PetTexts.With("pet_level", pet.Level));
        if (PetController.instance is not { } pets)
        {
            setupCB?.Invoke();
            return;
        }
        pets.Wallet.GetResources(resources =>
        {
            if (Node.IsDestroyed)
                return;
            var unlocked = pet.Level > 0;
            m_levelBox.SetActive(unlocked);
            if (unlocked)
            {
                m_notificationIcon.SetActive(pets.CanLevelUp(pet, resources));
                m_unlockInfo.Node.SetActive(false);
                m_unlockNow.Node.SetActive(false);
            }
            else
            {
                var island = pets.GetPetUnlockIsland(type);
                m_unlockInfo.ShowLocalized(() => PetTexts.With("pet_unlockedIsland", island + 1));
                m_unlockNow.ShowKey("pet_unlockable");
                var now = pets.CheckUnlockPet(type);
                m_notificationIcon.SetActive(now);
                m_unlockNow.Node.SetActive(now);
                m_unlockInfo.Node.SetActive(!now);
            }
            CheckBadge();
            SetPetImage(setupCB);
        });
    }

    /// <summary>The check on the active pet, and the card's colour: grey locked, pale active, warm otherwise.</summary>
    public void CheckBadge()
    {
        var active = UserModel.instance?.activePet == m_pet.PetType && m_pet.Level > 0;
        m_equippedBadge.SetActive(active);
        var frame = m_frame.GetComponent<Image>();
        if (frame is not null)
            frame.Color =
                m_pet.Level <= 0 ? LockedFrame
                : active ? ActiveFrame
                : OtherFrame;
    }

    /// <summary>The pet's picture, in the dusk with a lock while it is locked.</summary>
    public void SetPetImage(Action? imageCB)
    {
        var locked = m_pet.Level <= 0;
        m_petImage.Color = locked ? PetArt.LockedTint : Color.White;
        m_petImage.Play(0, locked ? "locked" : "idle", loop: true);
        m_lock.SetActive(locked);
        imageCB?.Invoke();
    }

    /// <summary>The tap: nothing for a pet whose island lies ahead; otherwise its room, which unlocks a due pet.</summary>
    public void OpenPanel()
    {
        if (m_unlockInfo.Node.ActiveSelf && m_pet.Level <= 0)
            return;
        List?.OpenRoom(m_pet);
    }
}
