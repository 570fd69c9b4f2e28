using System.Globalization;
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Features;
using Spindrift.Game.Islands;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Services;
using Spindrift.Game.Wheel.Spin;
using PetUnlockedContent = Spindrift.Game.Collection.Unlocks.PetUnlockedContent;
using UnlockedFeature = Spindrift.Game.Interface.Unlocks.UnlockedFeature;

namespace Spindrift.Game.Completion;

// The server's word that the island is done, and the move to the next island.
public sealed partial class IslandCompletionController
{
    /// <summary>The spins a finished island pays.</summary>
    public const int SpinsReward = 20;

    /// <summary>Seconds the island takes to fly off where no workers screen takes the stage.</summary>
    private const float StandInFlight = 1;

    private const float IslandFliesBack = 2;

    /// <summary>
    /// The island's chest is opened: the server moves the player on from the island being completed and pays the
    /// spins, which the counter keeps hidden until the move shows them.
    /// </summary>
    private void CompleteOnServer()
    {
        var island = CompletedIsland >= 0 ? CompletedIsland : Model.CurrentIslandNumber;
        UserDB.CompleteActiveIsland(
            island,
            analytics =>
            {
                UserModel.Running.Analytics = analytics;
                var wallet = InventoryManager.Running;
                var before = wallet.Resources ?? new UserResources();
                wallet.AddResource(
                    UserResourcesKey.Spins,
                    SpinsReward,
                    () =>
                    {
                        Wheel.model.tmpSpins = SpinsReward;
                        UserDB.UpdateGameplayStatus(GameStatus.GAMEPLAY_DEFAULT, updateLocalStatus: false);
                        ReportPassIsland(before, analytics);
                    },
                    ignoreSpinsLeft: true
                );
            },
            null
        );
    }

    private void ReportPassIsland(UserResources wallet, Analytics analytics)
    {
        var keys = Collection?.Model.KeysAvailable ?? 0;
        AnalyticsPlugin.LogEvent(
            "Pass_Island",
            new Dictionary<string, string>
            {
                ["Spins"] = Text(wallet[UserResourcesKey.Spins]),
                ["Cash"] = Text(wallet[UserResourcesKey.Cash]),
                ["Keys"] = Text(keys),
            }
        );
        AnalyticsPlugin.LogEvent(
            "Pass_Island",
            new Dictionary<string, string>
            {
                ["Days_Played"] = Text(analytics.DaysPlayed),
                ["Days_Played_Consecutive"] = Text(analytics.DaysPlayedConsecutive),
                ["Sessions_Played"] = Text(analytics.Session),
                ["Resource_Spent_Buildings_Coins"] = Text(analytics.SpentBuildingsCoinsOnIsland),
                ["Resource_Spent_Buildings_Gems"] = Text(analytics.SpentBuildingsGemsOnIsland),
                ["Resource_Earned_Coins"] = Text(analytics.EarnedCoinsOnIsland),
                ["Resource_Spent_Stolen"] = Text(analytics.StolenGoldToLog),
            }
        );
        AnalyticsPlugin.LogEvent(
            "Resource_Earn",
            new Dictionary<string, string>
            {
                ["Resource"] = "Spins",
                ["Resource_Value"] = Text(SpinsReward),
                ["Source"] = "PassIsland",
            }
        );
    }

    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The island's chest is done: the workers screen shows the next island, the empty island flies in, the
    /// welcome, the spins, and the unlock pages. Where no workers screen is plugged in, the island flies off and
    /// back instead. The stage is looked up now, as it may have been plugged in since the start.
    /// </summary>
    public void GoToMapHUDAfterComplete()
    {
        app.Notify(MVCNotifications.IslandIdle.getValueServer, null, [""]);
        var stage = Features.Find<IIslandMoveStage>();
        var s = new MethodSequencer();
        s.AddToQueue(Guess.DeactivateHUD);
        s.AddToQueue(
            () =>
            {
                if (stage is not null)
                    Navigation.GoToMapScreenOnComplete(stage);
                else
                    Construction.MoveIslandAway(StandInFlight);
            },
            1
        );
        s.AddToQueue(() => app.hudManager?.bgOverlayGameplay?.SetActive(false));
        s.AddToQueue(TouchesOff, 1);
        s.AddToQueue(UpgradeIsland);
        s.AddToQueue(() => stage?.ActivateNextIsland(), 1);
        s.AddToQueue(ResetIsland, 2);
        s.AddToQueue(() => Wheel.view.PlaySkyMovementAnimation());
        s.AddToQueue(
            () =>
            {
                if (stage is not null)
                    Navigation.BackToIslandOnComplete();
                else
                    Construction.MoveIslandBackOnComplete(IslandFliesBack);
            },
            2
        );
        s.AddToQueue(() => Navigation.showOptionsPanel(false));
        s.AddToQueue(Construction.SetWelcomeIslandText, 2);
        s.AddToQueue(Navigation.GoToRouletteHUD, 3);
        s.AddToQueue(SetRouletteToSpinSlice, 2);
        s.AddToQueue(() => Wheel.view.cues.Effect("EarnSpins"));
        s.AddToQueue(() => Play("Play_SpinsFill"), 1);
        s.AddToQueue(UpdateHUDIslandComplete, 3);
        s.AddToQueue(TouchesOff, 1);
        s.AddToQueue(() => stage?.RestoreHudsAfterComplete());
        s.AddToQueue(Wheel.deck.SetDeckToSpinIdle);
        s.AddToQueue(() => Wheel.deck.ShowDeck(true));
        s.AddToQueue(() => Construction.BuildButton.Node.SetActive(false));
        s.AddToQueue(TouchesOff, 1);
        s.AddToQueue(() => Shell.Top.Handler.UpdateGold(0));
        s.AddToQueue(UnlocksAndHandBack, 1);
        s.AddToQueue(() => Construction.BuildPopUp.PopulateImages(), 1);
        s.AddToQueue(() => Navigation.missions?.UnlockPanel());
        s.AddNotificationToQueue(MVCNotifications.IslandIdle.updateValueFromServer);
        s.AddToQueue(() => Navigation.showOptionsPanel(true));
        s.AddToQueue(() => FlowManager.RemoveScreen(FlowScreen.IslandComplete));
        s.StartSequence(this);
    }

    /// <summary>
    /// The player's island takes the number after the one completed, whatever a refetch meanwhile copied in from
    /// the server (which has already moved on); the wheel takes the new world's colours.
    /// </summary>
    private void UpgradeIsland()
    {
        var next = (CompletedIsland >= 0 ? CompletedIsland : Model.CurrentIslandNumber) + 1;
        Model.PlayerIsland.IslandNumber = next;
        CompletedIsland = -1;
        Wheel.view.SetRouletteSpritePerWorld(null);
    }

    private void ResetIsland()
    {
        IslandUtils.ResetIsland(Model.PlayerIsland, Model.CurrentIslandNumber, Model.Secret);
        Construction.BuildPopUp.ResetPopUpItems();
    }

    /// <summary>The wheel turns to its spins slice, whose icon plays when it is there.</summary>
    private void SetRouletteToSpinSlice()
    {
        var slice = Wheel.roulette.GetSliceByName(SliceNames.MoreSpins);
        Wheel.roulette.GoToSlice(
            slice,
            () =>
            {
                Wheel.controller.PlayIconAnimation("spins", slice, null);
                Wheel.view.cues.Effect("EarnSpins");
            }
        );
    }

    /// <summary>For a moment in free play, the counter takes the wallet's spins and the "+20" flies from it.</summary>
    private void UpdateHUDIslandComplete()
    {
        app.gameStatus = (int)GameStatus.GAMEPLAY_DEFAULT;
        InventoryManager.Running.UpdateSpinsLeft();
        Wheel.view.ShowEarnSpinsFromRoulette(SpinsReward);
        Wheel.view.UpdateSpinsValueHUD(false);
        app.gameStatus = (int)GameStatus.ISLAND_COMPLETE;
    }

    /// <summary>
    /// The new island's unlock pages are queued, the wheel's upgrade looked at, the rate-us asked once; then the
    /// pages show, and after them the player is in free play, with the start-up steps or tutorials that wait.
    /// </summary>
    private void UnlocksAndHandBack()
    {
        var n = Model.CurrentIslandNumber;
        QueueUnlocks(n);
        AnalyticsPlugin.SetUserProperty("Island", n.ToString(CultureInfo.InvariantCulture));
        PurchaseReports.BuildingProperties(Model.PlayerIsland);
        var view = Wheel.view;
        view.UpdateSliceUpgradeButtonValue(() =>
            view.CheckIfUpgradable(
                false,
                false,
                () =>
                {
                    BlockBack(false);
                    Shell.RateUs.Open(() => Shell.Unlocks.ShowQueuePopup(HandBack));
                }
            )
        );
    }

    private void QueueUnlocks(int n)
    {
        var unlocks = Shell.Unlocks;
        if (n == 2)
            unlocks.SetupGenericImageUnlocked(UnlockedFeature.workers);
        if (n == 1)
        {
            unlocks.SetupGenericImageUnlocked(UnlockedFeature.spin2);
            unlocks.SetupGenericImageUnlocked(UnlockedFeature.missions);
        }
        if (n == 2)
            unlocks.SetupGenericImageUnlocked(UnlockedFeature.autoSpin);
        if (Collection?.UnlockPages is not { } pages)
            return;
        pages.SetupPetUnlocked(Pets.PetController.instance?.GetUnlockablesPets() ?? [], PetUnlockedContent.PetTextKey);
        pages.SetupToShowCards(pages.UnlockedCards(n));
    }

    private void HandBack()
    {
        app.gameStatus = (int)GameStatus.GAMEPLAY_DEFAULT;
        Touches?.EnableAllTouches();
        if (app.NeedStartup())
            app.StartStartupQueue();
        else
            app.hudManager?.CheckStartupTutorials(isStartup: false, checkCB: null);
    }
}
