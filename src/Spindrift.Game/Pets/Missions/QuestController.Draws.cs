using System.Globalization;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Pets.Missions;

// Drawing, storing and claiming a pet's mission.
public sealed partial class QuestController
{
    private const string LastQuestKey = "completed_quest_";
    private const int LastQuests = 3;

    /// <summary>
    /// The pets whose draw waits for its answer, with what waits for it: one draw per pet at a time, and a second
    /// ask for one is answered when the first is stored.
    /// </summary>
    private readonly Dictionary<PetType, List<Action>> _drawing = [];

    /// <summary>The pets whose empty slot is being stored.</summary>
    private readonly HashSet<PetType> _placing = [];

    /// <summary>The missions of the draws waiting for their answer, held as if their slots held them already.</summary>
    private readonly Dictionary<PetType, string> _inFlight = [];

    /// <summary>
    /// Draws a new mission for the pet and stores it. A mission of another slot, one of a draw still on its way,
    /// one of a later island and, while others remain, the last three replaced are never drawn; with none left,
    /// the slot is stored empty. A second draw for a pet whose draw is on its way waits for that one.
    /// </summary>
    public void ShuffleNewPetQuest(PetType petType, bool adsSkipped, Action? newPetQuestCB)
    {
        if (_drawing.TryGetValue(petType, out var waiting))
        {
            if (newPetQuestCB is not null)
                waiting.Add(newPetQuestCB);
            return;
        }
        _drawing[petType] = newPetQuestCB is null ? [] : [newPetQuestCB];
        Model.Remove(petType);
        var quest = Draw(petType);
        if (!quest.IsEmptyQuest())
            _inFlight[petType] = quest.Id;
        SetNewPetQuest(
            petType,
            quest,
            adsSkipped,
            () =>
            {
                _inFlight.Remove(petType);
                if (_drawing.Remove(petType, out var done))
                    foreach (var callback in done)
                        callback();
            }
        );
    }

    /// <summary>Stores <paramref name="questItem"/> as the pet's mission; with the answer it takes the pet's slot.</summary>
    public void SetNewPetQuest(PetType petType, IQuest questItem, bool adsSkipped, Action? newPetQuestCB)
    {
        var record = new PetQuest
        {
            Id = questItem.Id,
            Difficulty = GetQuestDifficulty(petType),
            Progression = 0,
            ReloadTimer = 0,
        };
        UserDB.SetPetQuest(
            petType,
            record,
            adsSkipped,
            quests =>
            {
                if (Node.IsDestroyed)
                    return;
                if (Slot(petType) is { Id.Length: > 0 } old)
                    SaveLastQuest(old.Id);
                User.UserQuests = quests;
                Put(petType, questItem);
                newPetQuestCB?.Invoke();
            },
            null
        );
    }

    /// <summary>
    /// Empties the pet's slot after its completed mission; <paramref name="claimedCB"/> runs once the record holds
    /// the empty slot, so the pet chest it opens can never be claimed twice. Anything but a completed mission in
    /// the slot, or a claim waiting for its answer, leaves it as it is.
    /// </summary>
    public void ClaimQuest(PetType petType, Action? claimedCB)
    {
        if (
            !_canClaim
            || Model.Of(petType) is not { QuestState: QuestStates.Completed } quest
            || quest.GetPetQuest() is null
        )
            return;
        _canClaim = false;
        var touches = app.hudManager?.interactionManager;
        touches?.DisableAllTouches();
        UserDB.SetPetQuest(
            petType,
            PetQuest.GetEmptyQuest(),
            false,
            quests =>
            {
                _canClaim = true;
                touches?.EnableAllTouches();
                if (Node.IsDestroyed)
                    return;
                User.UserQuests = quests;
                Put(petType, IQuest.GetEmptyQuest());
                claimedCB?.Invoke();
                CheckQuestTimer(petType);
            },
            null
        );
    }

    /// <summary>The ids of the last three missions that a draw replaced, oldest first.</summary>
    public List<string> GetLastQuests()
    {
        var preferences = Host.Preferences;
        var list = new List<string>();
        for (var k = 0; k < LastQuests; k++)
        {
            var key = LastQuestKey + k.ToString(CultureInfo.InvariantCulture);
            if (preferences.HasKey(key))
                list.Add(preferences.GetString(key));
        }
        return list;
    }

    public void SaveLastQuest(string questId)
    {
        var list = GetLastQuests();
        if (list.Count >= LastQuests)
            list.RemoveAt(0);
        list.Add(questId);
        for (var k = 0; k < list.Count; k++)
            Host.Preferences.SetString(LastQuestKey + k.ToString(CultureInfo.InvariantCulture), list[k]);
        Host.Preferences.Save();
    }

    /// <summary>A mission that may take the pet's slot now; the empty mission when the catalogue has none left.</summary>
    private IQuest Draw(PetType petType)
    {
        var island = IslandNumber();
        var held = User
            .UserQuests.PetQuestList.Values.Select(s => s.Id ?? "")
            .Concat(_inFlight.Values)
            .ToHashSet(StringComparer.Ordinal);
        // The catalogue's first entry is the tutorial's, never drawn by chance.
        var open = Model
            .AllQuests.Keys.Skip(1)
            .Where(id => !held.Contains(id))
            .Select(GetNewQuest)
            .Where(q => !q.IsEmptyQuest() && island >= q.UnlockIsland)
            .ToList();
        var recent = GetLastQuests().ToHashSet(StringComparer.Ordinal);
        var fresh = open.Where(q => !recent.Contains(q.Id)).ToList();
        var pool = fresh.Count > 0 ? fresh : open;
        return pool.Count > 0 ? pool[Host.Random.Next(pool.Count)] : IQuest.GetEmptyQuest();
    }
}
