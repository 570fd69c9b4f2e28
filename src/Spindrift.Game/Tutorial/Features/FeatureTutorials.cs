using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Collection.Room;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Idle.Screens;
using Spindrift.Game.Pets;

namespace Spindrift.Game.Tutorial.Features;

/// <summary>
/// When the feature tutorials are due: the seen marks of the player's record copied into the screens' first-time
/// flags at each start, and the pet level-up and missions tutorials asked for as the player reaches the wheel.
/// A due tutorial starts on the wheel at rest; found anywhere else it waits for the next check.
/// </summary>
public sealed class FeatureTutorials : IStartupTutorials
{
    public required Func<int> IslandNumber { get; init; }

    public required Func<bool> WheelSpinning { get; init; }

    public required ScreenNavigationHandler Navigation { get; init; }

    public TreasuresHUDHandler? Treasure { get; init; }

    public WorkersHUDHandler? Idle { get; init; }

    public PetsParts? Pets { get; init; }

    /// <summary>Makes and starts the missions tutorial's panel, and gives it.</summary>
    public required Func<PetsParts, Node> GoToMissionsTutorial { get; init; }

    /// <summary>Makes and starts the pet level-up tutorial's panel, and gives it.</summary>
    public required Func<PetsParts, Node> GoToLevelUpTutorial { get; init; }

    /// <summary>The panel of the tutorial running now; a check meanwhile only goes on.</summary>
    private Node? _running;

    private bool Busy => _running is { IsDestroyed: false };

    /// <summary>A due tutorial found while it could not start, started at the next check.</summary>
    private bool _missionsWaiting;
    private bool _levelUpWaiting;

    /// <summary>Copies the record's seen marks into the first-time flags of the screens.</summary>
    public void CheckTutorialStatus(IReadOnlyCollection<InGamePlayTutorial> seen)
    {
        if (Idle is { } idle)
            idle.watchedTutorial = seen.Contains(InGamePlayTutorial.IdleScreen);
        if (Treasure is { } treasure)
            treasure.isFirstTime = !seen.Contains(InGamePlayTutorial.TreasureScreen);
        if (Pets is { } pets)
        {
            pets.Missions.isFirstTime = !seen.Contains(InGamePlayTutorial.Missions);
            pets.Room.isFirstTime = !seen.Contains(InGamePlayTutorial.PetRoom);
        }
    }

    public bool PetCanLevelUp => Pets?.Controller.CanNotify ?? false;

    public bool StartupCheckMissionsTutorial() => Pets is { Missions.isFirstTime: true } && IslandNumber() > 0;

    private bool CanStartNow => FlowManager.CurrentOpenedScreen() == nameof(FlowScreen.Roulette) && !WheelSpinning();

    private bool LevelUpConditions =>
        Pets is { Missions.isFirstTime: false, Room.isFirstTime: true, Controller.CanNotify: true };

    public void StartupCheckLevelUpTutorial(Action<bool> neededCB)
    {
        if (!LevelUpConditions || Pets is not { } pets)
        {
            neededCB(false);
            return;
        }
        var screen = Navigation.currentBottomGameScreen;
        pets.Controller.GetUpgradablePets(upgradable =>
            neededCB(
                upgradable.Contains(PetType.Pig)
                    && screen is BottomGameScreens.Roulette or BottomGameScreens.Construction
            )
        );
    }

    public void CheckAndSetupLevelUpTutorial(Action done)
    {
        if (Busy)
        {
            done();
            return;
        }
        if (_levelUpWaiting)
        {
            StartLevelUp();
            return;
        }
        if (!LevelUpConditions || Pets is not { } pets)
        {
            done();
            return;
        }
        pets.Room.isFirstTime = false;
        pets.Controller.GetUpgradablePets(upgradable =>
        {
            if (!upgradable.Contains(PetType.Pig))
            {
                pets.Room.isFirstTime = true;
                done();
                return;
            }
            if (Navigation.currentGameplayScreenSection == GameplayScreenSection.Upper)
                Navigation.GoToLowerScreensByButton();
            if (CanStartNow)
            {
                StartLevelUp();
                return;
            }
            _levelUpWaiting = true;
            done();
        });
    }

    public void CheckAndSetupMissionsTutorial(Action done)
    {
        if (Busy)
        {
            done();
            return;
        }
        if (_missionsWaiting)
        {
            StartMissions();
            return;
        }
        if (StartupCheckMissionsTutorial())
        {
            if (CanStartNow)
            {
                StartMissions();
                return;
            }
            _missionsWaiting = true;
        }
        done();
    }

    public void NextStartupStep() => MVCApplication.Running.NextStartupStep();

    private void StartMissions()
    {
        _missionsWaiting = false;
        if (Pets is { } pets)
            _running = GoToMissionsTutorial(pets);
    }

    private void StartLevelUp()
    {
        _levelUpWaiting = false;
        if (Pets is { } pets)
            _running = GoToLevelUpTutorial(pets);
    }
}
