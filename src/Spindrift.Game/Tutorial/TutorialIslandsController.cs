using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Islands;
using Spindrift.Game.Islands.Construction;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Islands.Scene;
using Spindrift.Game.Wheel.Attack;
using Spindrift.Game.Wheel.PlayLoop;
using Spindrift.Game.Wheel.Steal;

namespace Spindrift.Game.Tutorial;

/// <summary>
/// The islands controller while the scripted tutorial runs: the first attack goes against a showcase island, the
/// revenge against the rival, the steal against islands of its own; building takes no gems offer and no chest
/// check. Everything it does not override works as in normal play.
/// </summary>
public sealed class TutorialIslandsController : IslandsController
{
    private const float AttackSpeechDelay = 7;
    private const float RevengeSpeechDelay = 6;

    /// <summary>Every base of the showcase island at the top level: 5 bases of 5 levels.</summary>
    private const int ShowcaseStars = 25;

    public required TutorialManager tutorial { get; init; }

    /// <summary>Attacks started in this tutorial: 1 during the first attack, 2 during the revenge.</summary>
    public int attackNumber { get; set; }

    /// <summary>The island of the first attack: every base at its top level, no owner, no shields.</summary>
    public static ActiveIsland ShowcaseIsland() =>
        new()
        {
            Id = 0,
            Buildings = [.. Enumerable.Repeat(ActiveIsland.TopLevel, ActiveIsland.Bases)],
            Damaged = [.. Enumerable.Repeat(false, ActiveIsland.Bases)],
        };

    public override void OnInGamePlayNotification(string action, Node? target, object[] data)
    {
        switch (action)
        {
            case MVCNotifications.StealIsland.CashKingGuessSelected:
            case MVCNotifications.StealIsland.CashKingDummyGuessSelected:
                // Whether or not the king was found, the wheel's card takes a fresh one for after the tutorial.
                Raids?.Targets.GetCashKing(_ => { }, cached: false, Model.NumberOfIslands, Host.Random);
                tutorial.SetGameStatus(TutorialSteps.Revenge);
                break;
            case MVCNotifications.AttackIsland.chooseTarget when attackNumber <= 1:
                tutorial.SetGameStatus(TutorialSteps.Shield);
                break;
        }
        base.OnInGamePlayNotification(action, target, data);
    }

    public override void GenerateIslandsToSteal(int gameStatus, Action islandReadyCB)
    {
        var screen = Raid.StealScreen;
        screen.ResetCashKing();
        screen.ShowKing(Raid.Targets.CurrentCashKing);
        IslandUtils.GenerateTutorialIslandsToSteal(
            screen.cashKingIslands,
            [Raid.Targets.CurrentCashKing.Id, GamesparksPlugin.Instance.UserID],
            Host.Random,
            islandReadyCB
        );
    }

    public override void GenerateIslandToAttack(int gameStatus, Action islandReadyCB)
    {
        Raid.Attack.Resolved = false;
        Raid.Targets.RevengeId = "";
        FlowManager.SetScreen(FlowScreen.AttackIsland);
        var random = Host.Random;
        UserDB.GetRandomSocialUsers(
            [GamesparksPlugin.Instance.UserID],
            1,
            users =>
            {
                if (IsDestroyed)
                    return;
                var user = users.Count > 0 ? users[0] : new SocialUser("", SocialInfo.FromBot(random));
                if (app.gameStatus < TutorialSteps.Revenge)
                    ShowShowcase(user, islandReadyCB);
                else
                    ShowRevengeStart(user, islandReadyCB);
            }
        );
    }

    /// <summary>The first attack: the showcase island under a real player's name, with Sage's hint 7 s on.</summary>
    private void ShowShowcase(SocialUser user, Action islandReadyCB)
    {
        var island = TargetIsland;
        IslandUtils.CopyIsland(
            island,
            "",
            0,
            ShowcaseIsland(),
            () =>
            {
                Invoke(PopupMessageAttack, AttackSpeechDelay);
                ShowTargetOnPanel(new AttackTarget("", user.SocialInfo, ShowcaseStars));
                islandReadyCB();
            }
        );
    }

    /// <summary>The revenge: the island already held stays until the rival is picked; Grimfin speaks 6 s on.</summary>
    private void ShowRevengeStart(SocialUser user, Action islandReadyCB, bool reloaded = false)
    {
        var island = TargetIsland;
        // After a restart the attack island holds nothing yet: it shows the first attack's island again.
        if (!reloaded && !island.BuildingBases.Any(b => b.IsBuilt))
        {
            IslandUtils.CopyIsland(
                island,
                "",
                0,
                ShowcaseIsland(),
                () => ShowRevengeStart(user, islandReadyCB, reloaded: true)
            );
            return;
        }
        island.Shields = 0;
        ShowTargetOnPanel(new AttackTarget("", user.SocialInfo, IslandUtils.GetStarsFromIslands(island)));
        Invoke(PopupMessageRevenge, RevengeSpeechDelay);
        islandReadyCB();
    }

    /// <summary>The revenge target's island in the attack island, with the rival's name, stars and portrait on the panel.</summary>
    public void ShowRevengeIsland(ActiveIsland record, SocialInfo rival, int stars, string portrait, Action ready) =>
        IslandUtils.CopyIsland(
            TargetIsland,
            "",
            0,
            record,
            () =>
            {
                ShowTargetOnPanel(new AttackTarget("", rival, stars));
                Raid.AttackScreen.targetSocial.userPicture.LoadPictureFromSprite(portrait);
                ready();
            }
        );

    public override void DisableAttackButtons(Island island)
    {
        tutorial.tutorialHandManager.DisableHand();
        base.DisableAttackButtons(island);
    }

    /// <summary>Builds only what the coins at hand pay for, never past the top level; no gems offer.</summary>
    public override void UpgradeBuilding(BuildingBase b, BuildPopUpItem? item)
    {
        if (Model.UpgradePrice(b) is not { } price || b.CurrentActiveBuildingNumber >= ActiveIsland.TopLevel)
            return;
        Wallet.CanBuy(
            UserResourcesKey.Cash,
            price,
            canPay =>
            {
                if (canPay && !IsDestroyed)
                    ExecuteUpgradeBuilding(price, price, 0, b, item);
            }
        );
    }

    /// <summary>As in normal play on screen; the answer skips the chests, reports and promotions of normal play.</summary>
    public override void ExecuteUpgradeBuilding(
        double price,
        double fullPrice,
        int gemsPrice,
        BuildingBase b,
        BuildPopUpItem? item
    )
    {
        RaiseBuilding(b, item);
        Wallet.UpdateLocalResource(UserResourcesKey.Cash, -price, updateUI: true);
        UserDB.PurchaseIslandBuilding(
            b.Island!.IslandNumber,
            (int)b.CurrentActiveBuilding!.BuildingType,
            price,
            fullPrice,
            (resources, treasures, record, _) =>
            {
                if (IsDestroyed)
                    return;
                TakeProtectionTimes(record);
                Wallet.UpdateAllLocalResources(resources, updateUI: false);
                Collection.Keys.TreasuresModel.instance?.LoadModel(treasures, updateCache: false);
                if (b.CurrentActiveBuilding is { } built)
                {
                    SpawnStar(built.Node);
                    PurchaseReports.Built(built.BuildingType, price);
                }
                CheckBuildingProgression(b);
            },
            null
        );
    }

    public override void BackFromSteal()
    {
        FlowManager.BackPreviousScreen(FlowScreen.StealIsland);
        Raid.Badge.HideIcon();
        Raid.Navigation?.BackFromCashKingHUD();
        tutorial.HideMainOptions();
        ClearStealIslandsLater();
    }

    public override void StartStealProcess()
    {
        var raids = Raid;
        var steps = new RaidSequence(this);
        steps.Then(0, () => raids.Navigation?.rouletteHUDHandler.SlideOut());
        steps.Then(1f, Construction.MoveIslandOut);
        steps.Then(0, () => raids.Navigation?.rouletteView?.PlaySkyMovementAnimation());
        steps.Then(0.2f, () => raids.Deck?.SetDeckToStealMode());
        steps.Then(1.3f, () => app.hudManager?.popUpsHandler?.FadeScreen());
        steps.Then(0, () => raids.Navigation?.GoToCashKingHUD());
        steps.Then(1f, () => raids.Deck?.EnableDeckRenderer(false));
        steps.Then(0.25f, () => this.Input()?.EnableAllTouches());
        steps.Then(0, () => this.Input()?.DisableGestures());
        steps.Then(1f, () => raids.Deck?.ShowDeck(false));
        steps.Then(0.75f, () => raids.StealScreen.ActivateTutorialChooseButtons());
        steps.Run();
    }

    public override void AttackStartProcess()
    {
        attackNumber++;
        var raids = Raid;
        var first = app.gameStatus < TutorialSteps.Revenge;
        // The first attack has no one to pick from: the island the tutorial shows is the target.
        raids.AttackScreen.targetsButton.SetActive(!first);
        var steps = new RaidSequence(this);
        steps.Then(
            0,
            () =>
            {
                if (first)
                    raids.Chooser.PrepareForTutorial();
                else
                    raids.Chooser.ResetPanelInformationAfterTutorial();
            }
        );
        steps.Then(0.25f, () => raids.Navigation?.rouletteHUDHandler.SlideOut());
        steps.Then(1f, () => raids.Deck?.SetDeckToAttackMode());
        steps.Then(0, Construction.MoveIslandOut);
        steps.Then(0.25f, () => raids.Navigation?.GoToAttackHUD());
        steps.Then(0, () => raids.Navigation?.PanToAttack(TutorialAttackPan));
        steps.Then(0, () => raids.Navigation?.rouletteView?.PlaySkyMovementAnimation());
        // The revenge's target is the rival, whose island comes later: until then the hand alone takes a tap, so
        // neither a shot at this island nor the server's revenge list can leave the script.
        if (first)
        {
            steps.Then(2f, () => this.Input()?.EnableTouchesOnly());
            steps.Then(0, () => EnableAttackButtons(TargetIsland));
        }
        steps.Run();
    }

    private const float TutorialAttackPan = -60;

    public override void BackFromAttackProcess()
    {
        var raids = Raid;
        raids.Attack.IsPowerShotEnabled = false;
        FlowManager.BackPreviousScreen(FlowScreen.AttackIsland);
        this.Input()?.DisableAllTouches();
        raids.Navigation?.BackFromAttackHUD();
        raids.AttackScreen.ClosePanels();
        raids.Chooser.ClearAllLists();
        tutorial.HideMainOptions();
        if (attackNumber < 2)
            tutorial.BackFromFirstAttack();
        else
            tutorial.BackFromRevenge();
    }

    private void PopupMessageAttack() =>
        tutorial.ShowMessagePopup(TutorialCharacter.Sage, ["tutorial_attack_sage_1a", "tutorial_attack_sage_1b"], null);

    private void PopupMessageRevenge() =>
        tutorial.ShowMessagePopup(
            TutorialCharacter.Grimfin,
            ["tutorial_revenge_grimfin_1a"],
            ["story_handOver", "story_handOver_Idle"],
            () =>
                tutorial.ShowMessagePopup(
                    TutorialCharacter.Sage,
                    ["tutorial_revenge_sage_2a", "tutorial_revenge_sage_2b"],
                    () => tutorial.SetTutorialHandToRevengePosition(Raid.AttackScreen.targetsButton)
                )
        );

    private RaidParts Raid => Raids ?? throw new InvalidOperationException("The raid screens are not set up.");

    private Island TargetIsland =>
        Model.AttackIsland ?? throw new InvalidOperationException("The attack screen holds no island.");
}
