using Spindrift.Game.Collection;
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Shop.Promotions;
using IslandCompletion = Spindrift.Game.Pending.IslandCompletion;
using LeaderboardManager = Spindrift.Game.Pending.LeaderboardManager;
using PetController = Spindrift.Game.Pending.PetController;
using QuestController = Spindrift.Game.Pending.QuestController;

namespace Spindrift.Game.App.Startup;

// The second half of the start: the start-up queue and the hand-over to the wheel or the intro.
public sealed partial class MVCMainScene
{
    private const int DonePercentage = 100;
    private const double FirstDay = 1;

    /// <summary>The chest slots of the treasure room.</summary>
    private const int ChestSlots = 4;

    private const string ImmunityOnOldChests = "StealImmunityOnOpenOldChest";
    private const string GlobalLeague = "Global";
    private const string IdleMusic = "Music_Idle";
    private const string IntroMusic = "Music_Intro";

    private readonly PetController _pets = new();
    private readonly LeaderboardManager _leagues = new();

    public void DataLoaded()
    {
        App.ClearStartupQueue();
        App.CallStart2();
        LoadRouletteSlices(AfterSlices);
    }

    /// <summary>The slice pictures are the wheel's own art, the same on every island, so they are already there.</summary>
    public static void LoadRouletteSlices(Action done) => done();

    private void AfterSlices()
    {
        Percentage(DonePercentage);
        var wheel = parts.wheel;
        if (wheel.roulette.Node.ActiveInHierarchy)
            wheel.model.FillRouletteData(parts.userModel.RouletteType);
        wheel.deck.ToggleHoldText(true);
        // A finished island's start belongs to its completion sequence; without one it runs the queue as any other.
        var completionTakesOver = IslandCompletion.TakesOverAtStart && parts.islands.Model.IsPlayerIslandComplete();
        if (App.gameStatus >= MainSceneStatus.Playing && !completionTakesOver)
            parts.news.WhenPreloaded(BuildQueue);
        else
            RemoveLoading();
    }

    private void BuildQueue()
    {
        var queue = App.startupQueue;
        if (parts.news.CanOpen())
            queue.Add(CheckNews);
        if (NeedsToCheckChests())
            queue.Add(CheckChests);
        if (NeedsToCheckPets())
            queue.Add(CheckPets);
        parts.petPopup.StartupCheckLevelUpTutorial(levelUpNeeded =>
        {
            var missionsDue = parts.missions.StartupCheckMissionsTutorial();
            if (missionsDue || levelUpNeeded)
                queue.Add(() => hudManager?.CheckStartupTutorials(isStartup: true, checkCB: App.NextStartupStep));
            void Continue(bool canShow)
            {
                if (canShow && !(missionsDue && levelUpNeeded) && parts.promotions is { } promotions)
                    queue.Add(() => promotions.ShowPopup(PopupTypes.Bundle, App.NextStartupStep));
                AddLeagueResults();
                StartQueue();
                RemoveLoading();
            }
            // A new player meets no sales popup on their first day of play; from the next day on, the start does.
            if (parts.promotions is { } promotions && parts.userModel.Analytics.DaysPlayed > FirstDay)
                promotions.CanShowPopups(PopupTypes.Bundle, Continue);
            else
                Continue(false);
        });
    }

    private void AddLeagueResults()
    {
        foreach (var room in parts.userModel.Leaderboards.ActiveRooms)
        {
            if (room.Id.Length == 0 || room.EndSeasonDate >= App.ServerTimeMilliseconds || room.EndRewardReceived)
                continue;
            var id = room.Id;
            App.startupQueue.Add(() =>
                _leagues.GetLeaderboardRoom(
                    id,
                    fetched =>
                    {
                        // The results popup comes with the leagues; until then a fetched room goes on as an empty one.
                        _ = fetched;
                        App.NextStartupStep();
                    }
                )
            );
        }
    }

    private void StartQueue()
    {
        if (App.gameStatus == MainSceneStatus.Playing)
        {
            App.StartStartupQueue();
            return;
        }
        if (App.gameStatus != MainSceneStatus.LeaguePromoted)
            return;
        parts.wallet.GetResource(
            UserResourcesKey.Exp,
            exp =>
                _leagues.UpdateLeaderboard(
                    GlobalLeague,
                    exp,
                    promoted =>
                    {
                        _ = promoted;
                        App.StartStartupQueue();
                    }
                )
        );
    }

    public void RemoveLoading()
    {
        App.CallMVCStart();
        QuestController.CheckQuestStatus(ignoreActivated: false);
        App.InGamePlayNotify(MVCNotifications.IslandIdle.updateValueFromServer);
        var sound = SoundManager.instance;
        if (App.gameStatus >= MainSceneStatus.TutorialStarted)
        {
            sound?.CrossFadeMusics(IdleMusic, randomizeStart: true);
            App.scenesManager?.RemoveLoading();
            return;
        }
        // A newcomer meets the intro, which takes the loading screen away itself.
        sound?.CrossFadeMusics(IntroMusic, randomizeStart: false);
        parts.tutorial.PlayIntro();
    }

    private void CheckNews() => parts.news.TrytoGetNews(App.NextStartupStep);

    private bool NeedsToCheckChests()
    {
        var treasures = TreasuresOf();
        var inSlots = treasures.ChestSlots.Count(c => c != Chest.Empty);
        return inSlots > ChestSlots || treasures.Chests.Sum() > ChestSlots - inSlots;
    }

    /// <summary>
    /// Won chests beyond the slots wait for the player's choice in the chest popup; otherwise the former wallet's
    /// chests fill the free slots on the server, and those that find none are opened for free.
    /// </summary>
    private void CheckChests()
    {
        var treasures = TreasuresOf();
        var inSlots = treasures.ChestSlots.Where(c => c != Chest.Empty).ToList();
        if (hudManager?.parts.Find<CollectionParts>() is not { } collection)
        {
            App.NextStartupStep();
            return;
        }
        if (inSlots.Count > ChestSlots)
        {
            collection.ChestPopup.ActivatePopUp(
                [.. inSlots[ChestSlots..].Select(kind => (IChest)new RegularChest(kind))],
                App.NextStartupStep
            );
            return;
        }
        var old = new List<Chest>();
        for (var kind = 0; kind < treasures.Chests.Count; kind++)
            old.AddRange(Enumerable.Repeat((Chest)kind, treasures.Chests[kind]));
        var free = ChestSlots - inSlots.Count;
        UserDB.SetImmunity(ImmunityOnOldChests, status => parts.userModel.PlayerStatus = status, null);
        var moved = old[^Math.Min(free, old.Count)..];
        UserDB.MoveOldChestsToRegularChest(moved, record => collection.Model.LoadModel(record), null);
        collection.ChestPopup.ActivatePopupFromPreviousInventory(
            [.. old[..^moved.Count].Select(kind => (IChest)new OldChest(kind))],
            App.NextStartupStep
        );
    }

    private bool NeedsToCheckPets() => _pets.UnlockablePets().Count > 0;

    private void CheckPets()
    {
        foreach (var pet in _pets.UnlockablePets())
            _pets.LevelUpPet(pet);
        App.NextStartupStep();
    }

    private Treasures TreasuresOf() => _treasures ?? new Treasures();
}
