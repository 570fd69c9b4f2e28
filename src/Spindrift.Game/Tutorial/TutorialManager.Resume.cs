using System.Globalization;
using Spindrift.Game.App.Startup;
using Spindrift.Game.Data.Logins;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Islands.Looks;
using Analytics = Spindrift.Game.Services.AnalyticsPlugin;

namespace Spindrift.Game.Tutorial;

// Setting the screen up for the stored step, live or after a restart, and the wallet each step starts with.
public sealed partial class TutorialManager
{
    private const float ResumeHandDelay = 1;

    /// <summary>The index of the first spin in the hand list, for the resumes that skip to a spin.</summary>
    private const int FirstSpinAction = 3;

    /// <summary>The step of the stored code, or of the nearest milestone below a code that no step stores.</summary>
    public void CheckTutorialStep()
    {
        if (TutorialSteps.ResumeAt(app.gameStatus) is not { } step)
            return;
        // Past the first attack, the next attack is the revenge.
        if (step > TutorialSteps.FirstAttack && islandsController is { } controller)
            controller.attackNumber = 2;
        switch (step)
        {
            case TutorialSteps.Start:
                (app.curScene as MVCMainScene)?.SetupAfterIntro();
                Analytics.LogPlain("tutorial_begin");
                GetNextHandAction();
                TA_Start();
                wheel.view.PlaySkyMovementAnimation();
                SetResources(7, 50_000, 30);
                break;
            case TutorialSteps.FirstBuilding:
                ResumeAtSpin(0, spins: 7, coins: 50_000);
                break;
            case TutorialSteps.SecondSpin:
                ResumeAtSpin(1, spins: 6, coins: 100_000);
                break;
            case TutorialSteps.ThirdSpin:
                ResumeAtSpin(2, spins: 5, coins: 102_000);
                break;
            case TutorialSteps.FirstAttack:
                ResumeAtSpin(3, spins: 4, coins: 202_000);
                break;
            case TutorialSteps.Shield:
                ResumeAtShieldSpin();
                break;
            case TutorialSteps.BuildSequence:
                ResumeAtShieldScene();
                break;
            case TutorialSteps.Steal:
                ResumeAtSteal();
                break;
            default:
                ResumeAtRevenge();
                break;
        }
    }

    /// <summary>After the first shot: the wheel rigged on Shield, and the player presses the spin button.</summary>
    private void ResumeAtShieldSpin()
    {
        ResumeOnWheel(skip: 7, dropStops: 0, runStop: true);
        SetResources(3, 502_000, 30);
        upperHud.DisableShieldImages();
        Invoke(ActivateHandOnRouletteIdle, ResumeHandDelay);
    }

    /// <summary>After the shield scene: it plays again without a shield to take, and the hand swipes left.</summary>
    private void ResumeAtShieldScene()
    {
        // The wallet's write takes the shields to 0 before the scene looks, so it skips the rival's attack.
        SetResources(2, 502_000, 30);
        ResumeOnWheel(skip: 7, dropStops: 1, runStop: true);
    }

    /// <summary>After the build phase: the wheel, rigged on Steal, with every touch on.</summary>
    private void ResumeAtSteal()
    {
        ResumeOnWheel(skip: 10, dropStops: 1, runStop: false);
        SetResources(2, 502_000, 20);
        SetSliceToSteal();
    }

    /// <summary>After the steal's pick: the wheel, rigged on Attack for the revenge, with every touch on.</summary>
    private void ResumeAtRevenge()
    {
        ResumeOnWheel(skip: 10, dropStops: 2, runStop: true);
        SetResources(1, 502_000, 20);
    }

    /// <summary>
    /// The wheel with the tutorial's rig and its stops subscribed; the hand list and the stops' list lose what the
    /// resumed step has done, and with <paramref name="runStop"/> the next stop's action runs at once.
    /// </summary>
    private void ResumeOnWheel(int skip, int dropStops, bool runStop)
    {
        navigation.GoToRouletteHUD();
        if (app.gameStatus <= TutorialSteps.Steal)
            SetRouletteDummyData();
        SubstribeRouletteDelegates();
        SkipHandActions(skip);
        GetNextHandAction();
        DropRouletteActions(dropStops);
        if (runStop && tutorialRouletteActions.Count > 0)
            tutorialRouletteActions[0]();
        if (app.gameStatus >= TutorialSteps.Shield && app.gameStatus != TutorialSteps.BuildSequence)
        {
            Touches?.EnableAllTouches();
            SpinButton.Interactable = true;
        }
    }

    /// <summary>The wheel, rigged, with the hand on the spin button for spin <paramref name="done"/> + 1.</summary>
    private void ResumeAtSpin(int done, int spins, double coins)
    {
        navigation.GoToRouletteHUD();
        SetRouletteDummyData();
        SkipHandActions(FirstSpinAction + done);
        GetNextHandAction();
        Invoke(() => HandOnSpinButton(0), ResumeHandDelay);
        SetResources(spins, coins, 30);
        upperHud.DisableShieldImages();
    }

    /// <summary>
    /// The wallet a step starts with: spins, shields 0 and gems as given, and the coins less what the island's
    /// buildings cost, so that a restart never pays twice for what was already built.
    /// </summary>
    private void SetResources(double spins, double coins, double gems)
    {
        wallet.GetResources(cached =>
        {
            var resources = new UserResources();
            foreach (var (key, amount) in cached)
                resources[key] = amount;
            resources[UserResourcesKey.Spins] = Math.Max(0, spins);
            resources[UserResourcesKey.Cash] = Math.Max(0, coins - MoneySpentOnIsland());
            resources[UserResourcesKey.Shields] = 0;
            resources[UserResourcesKey.Gems] = Math.Max(0, gems);
            wallet.SetResources(resources, updateUI: false);
            wheel.view.UpdateSpinsValueHUD(isUnlocking: false);
            // The build button's count follows the step's coins, not those the account held before.
            islands.Controller.CheckIfHaveEnoughFunds();
            // The top bar shows the step's coins and gems, not those the account held before.
            if (app.gameStatus > TutorialSteps.Start)
                upperHud.UpdateMainTexts();
        });
    }

    /// <summary>Coins the player island's buildings cost, every level up to each base's current one, in whole coins.</summary>
    public int MoneySpentOnIsland()
    {
        var island = islands.Model.PlayerIsland;
        var spent = 0;
        foreach (var b in island.BuildingBases)
            for (var level = 0; level <= b.CurrentActiveBuildingNumber; level++)
                spent += (int)Math.Truncate(islands.Model.LevelPrice(b, level));
        return spent;
    }

    /// <summary>The onboarding report of each stored code, with the player's friends when Facebook is signed in.</summary>
    private void ReportOnboarding(int status)
    {
        var progress = (IslandUtils.PlayerIslandCompletedPercentage() * 100).ToString(CultureInfo.InvariantCulture);
        var name = ((GameStatus)status).ToString();
        Dictionary<string, string> Parameters(bool connected) =>
            new()
            {
                ["Island_Progression"] = progress,
                ["Purchases_Total"] = "0",
                ["FacebookConnected"] = connected ? "true" : "false",
                ["GameStatus"] = name,
            };
        var facebook = FacebookPlugin.Instance;
        if (!facebook.IsSignedIn)
        {
            Analytics.LogEvent("Onboard", Parameters(false));
            return;
        }
        facebook.GetFriends(
            friends =>
            {
                var parameters = Parameters(true);
                parameters["Friends_Total"] = friends.Count.ToString(CultureInfo.InvariantCulture);
                Analytics.LogEvent("Onboard", parameters);
            },
            null
        );
    }

    /// <summary>
    /// The wheel as the tutorial shows it: every slice at chance 0 until a step wants one, and a random player on
    /// the richest rival's card, a bot when the server has none. The card only shows him: no raid reads him.
    /// </summary>
    private void SetRouletteDummyData()
    {
        SetAllSlicesToDefault();
        var random = Host.Random;
        Data.Backend.UserDB.GetRandomSocialUsers(
            [Data.Backend.GamesparksPlugin.Instance.UserID],
            1,
            users =>
            {
                if (IsDestroyed)
                    return;
                wheel.view.GetDummyCashKing(
                    users.Count > 0 ? users[0] : new SocialUser("", SocialInfo.FromBot(random))
                );
            }
        );
    }

    public void SetAllSlicesToDefault() =>
        wheel.roulette.ChangeAllSliceChances([.. wheel.roulette.rouletteSlicesSetup.Select(_ => 0)]);

    /// <summary>Only <paramref name="slice"/> can come up.</summary>
    public void SetSliceToComeUp(string slice)
    {
        SetAllSlicesToDefault();
        wheel.roulette.ChangeSliceChance(slice, RiggedChance);
    }

    private const int RiggedChance = 9000;
}
