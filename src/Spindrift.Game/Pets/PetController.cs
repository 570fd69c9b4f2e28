using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Collection;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Pets.Missions;
using Spindrift.Game.Social;
using Spindrift.Game.Wheel.Deck;

namespace Spindrift.Game.Pets;

/// <summary>
/// The pet rules: which pets can be unlocked or levelled now, their chest levels, the level-up request with what
/// follows its answer, and the pet on the deck. A pet at level 0 is locked; it unlocks for free once the player's
/// island reaches its unlock island, and every later level costs its tokens.
/// </summary>
public sealed class PetController : InGamePlayNotifiable, IPetLevels
{
    private const int BronzeGrade = 0;
    private const int SilverGrade = 1;
    private const int GoldGrade = 2;

    public static PetController? instance => Host.Current?.Slots.Get<PetController>();

    public required UserModel User { get; init; }

    public required InventoryManager Wallet { get; init; }

    public required PetView World { get; init; }

    public required Func<int> IslandNumber { get; init; }

    public required MainOptionsHUDHandler Menu { get; init; }

    public required PetConfig Config { get; init; }

    /// <summary>The missions, which give a pet its first mission when it unlocks.</summary>
    public required QuestController Quests { get; init; }

    /// <summary>The pet list, refreshed after each level-up; absent where the list is not built.</summary>
    public Screens.PetListHUDHandler? List { get; set; }

    /// <summary>The top bar, whose stars a level-up raises.</summary>
    public UpperHUDHandler? TopBar { get; init; }

    /// <summary>Whether some pet can be levelled with the tokens held: the menu's pet badge.</summary>
    public bool CanNotify { get; private set; }

    private readonly LeaderboardManager _leagues = new();

    protected override void Awake() => Host.Slots.Set(this);

    protected override void OnDestroy()
    {
        if (Host.Slots.Get<PetController>() == this)
            Host.Slots.Set<PetController>(null);
    }

    public override void MVCStart() { }

    public override void OnInGamePlayNotification(string action, Node? target, object[] data)
    {
        if (action != MVCNotifications.startAction2)
            return;
        if (GetPetTypeUserPet(User.activePet) is { Level: > 0 })
        {
            SwitchPet(User.activePet, null);
            World.ActivatePet();
        }
        else
            World.DeactivatePet();
    }

    /// <summary>Puts the pet's rig on the deck.</summary>
    public void SwitchPet(PetType petType, Action? switchCB)
    {
        World.SwitchPet(petType);
        switchCB?.Invoke();
    }

    /// <summary>
    /// Unlocks or levels up the pet on the server; with the answer the pets, the wallet and the list are refreshed,
    /// and a pet that reached level 1 on a later island gets its first mission.
    /// </summary>
    public void LevelUpPet(PetType petType, Action<List<Pet>, UserResources, DivisionPromoted>? levelCB = null) =>
        UserDB.LevelUpPet(
            petType,
            (pets, resources, promoted) =>
            {
                if (Node.IsDestroyed)
                    return;
                User.pets = pets;
                Wallet.UpdateAllLocalResources(resources, false);
                void AfterList()
                {
                    TopBar?.UpdateStars(0);
                    CheckUpgradablePets(false, null);
                    if (IslandNumber() > 0)
                    {
                        Quests.FillMissingQuests();
                        if (pets.Any(p => p.PetType == petType && p.Level == 1))
                            Quests.ShuffleNewPetQuest(petType, false, null);
                    }
                    _leagues.DumpLeaderboardRoom(LeaderboardManager.GlobalLeague);
                    levelCB?.Invoke(pets, resources, promoted);
                }
                if (List is { } list)
                    list.UpdatePets(pets, AfterList);
                else
                    AfterList();
            },
            null
        );

    /// <summary>The pets that the tokens held can level up now, in the record's order.</summary>
    public void GetUpgradablePets(Action<List<PetType>> upgradeCB) =>
        Wallet.GetResources(resources =>
        {
            if (!Node.IsDestroyed)
                upgradeCB([.. User.pets.Where(p => CanLevelUp(p, resources)).Select(p => p.PetType)]);
        });

    /// <summary>Whether <paramref name="pet"/> is unlocked, below its top level and the tokens cover its next price.</summary>
    public bool CanLevelUp(Pet pet, UserResources resources)
    {
        if (pet.Level <= 0 || Config.Price(pet.PetType, pet.Level + 1) is not { Count: > GoldGrade } cost)
            return false;
        return Tokens(resources, pet.PetType, TokenType.Bronze) >= cost[BronzeGrade]
            && Tokens(resources, pet.PetType, TokenType.Silver) >= cost[SilverGrade]
            && Tokens(resources, pet.PetType, TokenType.Gold) >= cost[GoldGrade];
    }

    public static double Tokens(UserResources resources, PetType pet, TokenType grade) =>
        resources[ExtensionDBData.GetToken(pet, grade)];

    /// <summary>Refreshes the menu's pet badge; <paramref name="checkCB"/> follows.</summary>
    void IPetLevels.CheckUpgradablePets(Action done) => CheckUpgradablePets(false, done);

    void IPetLevels.LevelUpPet(PetType pet) => LevelUpPet(pet);

    public void CheckUpgradablePets(bool isPreloading, Action? checkCB) =>
        GetUpgradablePets(upgradable =>
        {
            CanNotify = upgradable.Count > 0;
            Menu.TryToShowGenericNotificationIcon();
            checkCB?.Invoke();
        });

    /// <summary>The pets that can be unlocked now, in the order of the pets.</summary>
    public IReadOnlyList<PetType> GetUnlockablesPets() => [.. Enum.GetValues<PetType>().Where(CheckUnlockPet)];

    public bool CheckUnlockPet(PetType pet) =>
        GetPetTypeUserPet(pet) is { Level: <= 0 } && Config.UnlockIsland(pet) is { } island && IslandNumber() >= island;

    public int GetPetUnlockIsland(PetType pet) => Config.UnlockIsland(pet) ?? int.MaxValue;

    public IReadOnlyList<int> GetPetChestLevels(PetType pet) => Config.ChestLevels(pet);

    /// <summary>The index of the last chest level that the pet's level reaches; 0 when none.</summary>
    public int GetPetChestLevel(PetType petType) => ChestLevel(Config.ChestLevels(petType), LevelOf(petType));

    /// <summary>Whether the pet's level is exactly one of its chest levels: the level-up that opened a chest level.</summary>
    public bool UnlockedChestLevel(PetType petType) => Config.ChestLevels(petType).Contains(LevelOf(petType));

    public Pet? GetPetTypeUserPet(PetType pet) => User.pets.FirstOrDefault(p => p.PetType == pet);

    /// <summary>The index of the last entry of <paramref name="levels"/> that <paramref name="level"/> reaches; 0 when none.</summary>
    public static int ChestLevel(IReadOnlyList<int> levels, int level)
    {
        var reached = 0;
        for (var i = 0; i < levels.Count && levels[i] <= level; i++)
            reached = i;
        return reached;
    }

    private int LevelOf(PetType pet) => GetPetTypeUserPet(pet)?.Level ?? 0;
}
