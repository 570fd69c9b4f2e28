using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Collection;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Features;
using Spindrift.Game.Interface;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Islands;
using Spindrift.Game.Islands.Construction;
using Spindrift.Game.Islands.Scene;
using Spindrift.Game.Wheel.Screen;
using N = Spindrift.Game.App.MVCNotifications.Island;
using ShopController = Spindrift.Game.Shop.Purchases.ShopController;

namespace Spindrift.Game.Completion;

/// <summary>
/// The bus controller of a finished island: the show, the building guess, the island's chest, the server's word
/// that the island is done, and the move to the next island with its unlock pages. The progress code 23000 is stored
/// for the whole of it, so a restart at any step comes back into it.
/// </summary>
public sealed partial class IslandCompletionController : InGamePlayNotifiable
{
    /// <summary>Seconds the building screen's slide takes at start, after which its touches come back by themselves.</summary>
    private const float ConstructionSettles = 1.1f;

    public required IslandsSetup.Parts Islands { get; init; }

    public required MysteryGuessHUD Guess { get; init; }

    public required ScreenNavigationHandler Navigation { get; init; }

    public required WheelScreenParts Wheel { get; init; }

    public required MainHudParts Shell { get; init; }

    public required FeatureParts Features { get; init; }

    /// <summary>The prepared show, from the island's completion until its last step has run.</summary>
    public MethodSequencer? islandCompleteSequence { get; private set; }

    /// <summary>The number of the island being completed, fixed when its completion is prepared.</summary>
    public int CompletedIsland { get; private set; } = -1;

    private IslandsModel Model => Islands.Model;

    private ConstructionHUDHandler Construction => Islands.Construction;

    private InteractionManager? Touches => app.hudManager?.interactionManager;

    private CollectionParts? Collection => Features.Find<CollectionParts>();

    protected override void Awake()
    {
        foreach (var b in Model.PlayerIsland.BuildingBases)
            b.Guessed += ChooseIslandMysteryGuess;
        Construction.AdvancePressed += IslandCompleteSequenceOnPressButton;
        if (Collection is { } collection)
            collection.ChestPopup.IslandChestDone += GoToMapHUDAfterComplete;
    }

    /// <summary>
    /// At the start of play a finished island, or a completion stored without its island (a quit just after the
    /// server moved on), takes the start over from the wheel.
    /// </summary>
    public override void MVCStart()
    {
        // The server hears of it too, so that no raider picks the finished island while its show waits.
        if (
            Islands.Controller.IsIslandComplete(Model.PlayerIsland)
            && app.gameStatus != (int)GameStatus.ISLAND_COMPLETE
        )
            UserDB.UpdateGameplayStatus(GameStatus.ISLAND_COMPLETE);
        if (app.gameStatus != (int)GameStatus.ISLAND_COMPLETE)
            return;
        if (!Islands.Controller.IsIslandComplete(Model.PlayerIsland))
        {
            // The check stores free play again; the start-up steps held for the completion run now, from the wheel.
            Islands.Controller.CheckPlayerIslandProgression();
            app.StartStartupQueue();
            return;
        }
        Navigation.GoToConstructHUD();
        Touches?.DisableAllTouches();
        Islands.Controller.CheckPlayerIslandProgression();
        if (ShopController.CheckIfWillWinChests(0) > 0)
            app.InGamePlayNotify(MVCNotifications.Wallet.checkFunds);
        else
            // The building screen's slide gives the touches back after its second; the show starts after it.
            Invoke(StartIslandCompleteSequence, ConstructionSettles);
    }

    public override void OnInGamePlayNotification(string action, Node? target, object[] data)
    {
        switch (action)
        {
            case N.islandIsComplete when data is [Island island]:
                if (island == Model.PlayerIsland)
                    IslandCompleteSequence();
                break;
            case MVCNotifications.Treasures.checkForIslandCompleteAfterChest:
                StartIslandCompleteSequence();
                break;
            case N.enableMysteryButtons:
                EnableMysteryButtons();
                break;
            case N.disableMysteryButtons:
                foreach (var b in Model.PlayerIsland.BuildingBases)
                    b.DisableTargetButton();
                break;
            case N.mysteryGuessWrong:
                MysteryWrong();
                break;
            case N.mysteryGuessOver when data is [bool found]:
                MysteryOver(found);
                break;
            case N.GoToNextIsland:
                CompleteOnServer();
                break;
            case N.changeWinChestSkin:
                Guess.EvolveChestSkin();
                break;
            case MVCNotifications.endAction2:
                Destroy();
                break;
            case N.islandIsComplete:
            case N.mysteryGuessOver:
                WrongPayload(action, data);
                break;
        }
    }

    /// <summary>
    /// The show starts, when one is prepared; nothing happens otherwise. It plays on the building screen, so a
    /// player who went elsewhere meanwhile (to the wheel, during a chest) is brought back to it first.
    /// </summary>
    public void StartIslandCompleteSequence()
    {
        if (islandCompleteSequence is not { } sequence || _showRunning)
            return;
        if (
            Navigation.currentBottomGameScreen != BottomGameScreens.Construction
            || Navigation.currentGameplayScreenSection != GameplayScreenSection.Lower
        )
        {
            TouchesOff();
            Navigation.GoToLowerScreens(false);
            Navigation.GoToConstructHUD();
            Invoke(StartIslandCompleteSequence, ConstructionSettles);
            return;
        }
        _showRunning = true;
        sequence.StartSequence(this);
    }

    private bool _showRunning;

    private static void Play(string sound) => SoundManager.instance?.PlaySoundEffect(sound);
}
