using Spindrift.Game.Collection;
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Pets;
using Spindrift.Game.Pets.Missions;
using Spindrift.Game.Shop.Promotions;
using Spindrift.Game.Social;

namespace Spindrift.Game.App.Startup;

// The second half of the start: the start-up queue and the hand-over to the wheel or the intro.
public sealed partial class MVCMainScene
{
    private const int DonePercentage = 100;
    private const double FirstDay = 1;

    /// <summary>The chest slots of the treasure room.</summary>
    private const int ChestSlots = 4;

    private const string ImmunityOnOldChests = "StealImmunityOnOpenOldChest";
    private const string IdleMusic = "Music_Idle";
    private const string IntroMusic = "Music_Intro";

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
        // A finished island's start belongs to its completion sequence, whose end runs the queue's steps.
        var completionTakesOver = parts.islands.Controller.IsIslandComplete(parts.islands.Model.PlayerIsland);
        if (App.gameStatus >= MainSceneStatus.Playing && !completionTakesOver)
            parts.news.WhenPreloaded(BuildQueue);
        else
            RemoveLoading();
    }

    private void BuildQueue()
    {
        var queue = App.startupQueue;
        // A newcomer who left on the first play's last popup meets the pig first.
        if (Tutorial.FirstPetWelcome.IsOwed)
            queue.Add(() =>
                Tutorial.FirstPetWelcome.Give(PetController.instance, parts.wheel.deck, App.NextStartupStep)
            );
        if (parts.news.CanOpen())
            queue.Add(CheckNews);
        if (NeedsToCheckChests())
            queue.Add(CheckChests);
        if (NeedsToCheckPets())
            queue.Add(CheckPets);
        CheckLevelUpTutorial(levelUpNeeded =>
        {
            var missionsDue = hudManager?.startupTutorials?.StartupCheckMissionsTutorial() ?? false;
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

    private void CheckLevelUpTutorial(Action<bool> neededCB)
    {
        if (hudManager?.startupTutorials is { } tutorials)
            tutorials.StartupCheckLevelUpTutorial(neededCB);
        else
            neededCB(false);
    }

    /// <summary>A step for each finished room whose prize waits: its results, or the next step when it is gone.</summary>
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
                        if (fetched.Id.Length == 0)
                            App.NextStartupStep();
                        else
                            _leagues.ShowResults(fetched, App.NextStartupStep);
                    }
                )
            );
        }
    }

    /// <summary>
    /// Free play starts the queue at once; a promotion left unclaimed asks the league again, and its answer's
    /// promotion becomes a step of its own.
    /// </summary>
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
                    LeaderboardManager.GlobalLeague,
                    exp,
                    isEligible: true,
                    (_, _, leaderboards, promoted) =>
                    {
                        // A status left without a promotion to show is free play again, not a popup of no division.
                        if (promoted.Promoted)
                            App.startupQueue.Add(() => _leagues.ShowPromotion(promoted, App.NextStartupStep));
                        else
                            UserDB.UpdateGameplayStatus(GameStatus.GAMEPLAY_DEFAULT);
                        parts.userModel.Leaderboards = leaderboards;
                        App.StartStartupQueue();
                    },
                    cached: true
                )
        );
    }

    public void RemoveLoading()
    {
        App.CallMVCStart();
        QuestController.instance?.CheckQuestStatus(ignoreActivated: false);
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

    private static bool NeedsToCheckPets() => PetController.instance?.GetUnlockablesPets().Count > 0;

    /// <summary>Every pet whose island is reached unlocks, one after the other, and then the queue goes on.</summary>
    private void CheckPets()
    {
        if (PetController.instance is not { } pets)
        {
            App.NextStartupStep();
            return;
        }
        var due = new Queue<PetType>(pets.GetUnlockablesPets());
        void Next()
        {
            if (due.TryDequeue(out var pet))
                pets.LevelUpPet(pet, (_, _, _) => Next());
            else
                App.NextStartupStep();
        }
        Next();
    }

    private Treasures TreasuresOf() => _treasures ?? new Treasures();
}
