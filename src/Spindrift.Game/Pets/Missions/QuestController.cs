using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Missions;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Pets.Missions;

/// <summary>
/// The pet missions: each unlocked pet's slot holds a mission drawn from the catalogue, advanced by the game's
/// events, claimed for a pet chest once complete, and then empty until its cooldown ends and a new one is drawn.
/// </summary>
public sealed partial class QuestController : InGamePlayNotifiable, IMissionEvents, IQuestHost
{
    private const string CatalogueKey = "Pet_Quests";
    private const string TutorialKey = "TutorialMission";
    private const string CompletedStatus = "Completed";

    /// <summary>True while the start re-checks the stored progress, which reports no completion.</summary>
    private bool _rechecking;
    private const string MissionLevelsKey = "Pet_Mission_Levels";
    private const double MillisecondsPerSecond = 1000;

    /// <summary>Whether no claim waits for its answer.</summary>
    private bool _canClaim = true;

    public static QuestController? instance => Host.Current?.Slots.Get<QuestController>();

    public required UserModel User { get; init; }

    public required QuestsModel Model { get; init; }

    public required Func<int> IslandNumber { get; init; }

    /// <summary>The missions panel, which shows the slots; absent where it is not built.</summary>
    public Panel.QuestHUDManager? Panel { get; set; }

    public bool canClaim => _canClaim;

    protected override void Awake()
    {
        Host.Slots.Set(this);
        Host.Slots.Set<IMissionEvents>(this);
    }

    protected override void OnDestroy()
    {
        if (Host.Slots.Get<QuestController>() != this)
            return;
        Host.Slots.Set<QuestController>(null);
        Host.Slots.Set<IMissionEvents>(null);
    }

    public override void OnInGamePlayNotification(string action, Node? target, object[] data) { }

    /// <summary>
    /// Once loading ends, on a later island: the pig, whose slot only its missions tutorial makes, gets its first
    /// mission, and every other unlocked pet without a slot an empty one.
    /// </summary>
    public override void MVCStart()
    {
        if (IslandNumber() <= 0)
            return;
        if (!User.UserQuests.PetQuestList.ContainsKey(PetType.Pig))
            SetTutorialQuest(null);
        FillMissingQuests();
    }

    /// <summary>Builds the missions from the record: each slot's mission, and a new draw for one the catalogue lost.</summary>
    public void PreloadQuests(UserQuests userQuests)
    {
        Model.Clear();
        Model.AllQuests =
            MVCApplication.Running.serverJsonManager is { } config && config.HasField(CatalogueKey)
                ? config.GetDicionaryOfJSONObject(CatalogueKey)
                : [];
        foreach (var (pet, slot) in userQuests.PetQuestList)
        {
            var id = slot.Id ?? "";
            if (id.Length == 0)
                Put(pet, IQuest.GetEmptyQuest());
            else if (Model.AllQuests.ContainsKey(id))
                Put(pet, GetNewQuest(id));
            else
                ShuffleNewPetQuest(pet, false, null);
        }
    }

    /// <summary>Re-checks every running mission: a stored progression is sent once again, and a reached target completes.</summary>
    public void CheckAllQuests()
    {
        _rechecking = true;
        try
        {
            foreach (var quest in Model.QuestList.Where(q => q.QuestState != QuestStates.Empty))
                quest.CheckProgress();
        }
        finally
        {
            _rechecking = false;
        }
    }

    public void CheckQuestsTimers()
    {
        foreach (var pet in User.UserQuests.PetQuestList.Keys.ToList())
            CheckQuestTimer(pet);
    }

    /// <summary>
    /// An empty slot whose cooldown has ended gets a new mission; one still cooling down is looked at again when
    /// it ends.
    /// </summary>
    public void CheckQuestTimer(PetType petType)
    {
        if (Slot(petType) is not { } slot)
            return;
        var remaining = slot.ReloadTimer - app.ServerTimeMilliseconds;
        if (remaining > 0)
        {
            Invoke(() => CheckQuestTimer(petType), (float)(remaining / MillisecondsPerSecond));
            return;
        }
        if ((slot.Id ?? "").Length == 0)
            ShuffleNewPetQuest(petType, false, null);
    }

    /// <summary>Gives every unlocked pet but the pig an empty slot when it has none.</summary>
    public void FillMissingQuests()
    {
        foreach (var pet in User.pets)
        {
            var type = pet.PetType;
            if (pet.Level <= 0 || type == PetType.Pig || Slot(type) is not null || _drawing.ContainsKey(type))
                continue;
            if (!_placing.Add(type))
                continue;
            SetNewPetQuest(type, IQuest.GetEmptyQuest(), false, () => _placing.Remove(type));
        }
    }

    /// <summary>Gives the pig the tutorial's mission unless its slot already holds one.</summary>
    public void SetTutorialQuest(Action? tutorialCB)
    {
        if (Slot(PetType.Pig) is { Id.Length: > 0 })
        {
            tutorialCB?.Invoke();
            return;
        }
        var key =
            MVCApplication.Running.serverJsonManager is { } config && config.HasField(TutorialKey)
                ? config.GetStringField(TutorialKey) ?? ""
                : "";
        SetNewPetQuest(PetType.Pig, GetNewQuest(key), false, tutorialCB);
    }

    /// <summary>A fresh mission of the catalogue, running; the empty mission for a key it does not hold.</summary>
    public IQuest GetNewQuest(string questKey)
    {
        if (questKey.Length == 0 || !Model.AllQuests.TryGetValue(questKey, out var mission))
            return IQuest.GetEmptyQuest();
        var quest = QuestReader.QuestFromJSONObject(questKey, mission);
        quest.QuestState = QuestStates.Progress;
        return quest;
    }

    /// <summary>The difficulty of the pet's level: the last of its mission levels that the level reaches.</summary>
    public QuestDifficulty GetQuestDifficulty(PetType petType)
    {
        var levels =
            MVCApplication.Running.serverJsonManager is { } config && config.HasField(MissionLevelsKey)
                ? config.GetDictionaryOfIntList(MissionLevelsKey).GetValueOrDefault(petType.ToString()) ?? []
                : [];
        var level = User.pets.FirstOrDefault(p => p.PetType == petType)?.Level ?? 0;
        var difficulty = PetController.ChestLevel(levels, level);
        return (QuestDifficulty)Math.Min(difficulty, (int)QuestDifficulty.Hard);
    }

    public PetQuest? Slot(PetType pet) => User.UserQuests.PetQuestList.GetValueOrDefault(pet);

    /// <summary>Refreshes the missions' side button and its badge.</summary>
    public void CheckQuestStatus(bool ignoreActivated)
    {
        Panel?.CheckMissionsAvailability();
        Panel?.CheckNotificationIcon(ignoreActivated, false);
    }

    public void ProgressIndicator(PetType pet, bool isCompleted) => Panel?.ProgressIndicator(pet, isCompleted);

    /// <summary>
    /// Stores the mission's progression; its state changes only with the answer. A mission that play brings to its
    /// goal is reported completed once, as the answer completes it; the start's re-send of stored progress is not.
    /// </summary>
    public void SendProgress(IQuest quest, QuestStates state)
    {
        if (quest.GetPetQuest() is not { } slot)
            return;
        var byPlay = !_rechecking;
        UserDB.SetPetQuestProgression(
            quest.Pet,
            slot.Progression,
            () =>
            {
                if (Node.IsDestroyed)
                    return;
                var completes = state == QuestStates.Completed && quest.QuestState != QuestStates.Completed;
                quest.QuestState = state;
                if (completes && byPlay)
                    Panel?.LogMission(quest.Pet, CompletedStatus);
            },
            null
        );
    }

    private void Put(PetType pet, IQuest quest)
    {
        quest.Host = this;
        Model.Put(pet, quest);
    }
}
