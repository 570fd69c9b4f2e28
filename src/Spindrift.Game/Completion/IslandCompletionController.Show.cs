using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Islands.Animations;
using N = Spindrift.Game.App.MVCNotifications.Island;

namespace Spindrift.Game.Completion;

// The finished island's show, and the advance button that ends it.
public sealed partial class IslandCompletionController
{
    /// <summary>Seconds of bouncing buildings and fireworks before the ribbon and the advance button.</summary>
    private const float ShowSeconds = 5.5f;

    /// <summary>Seconds from the advance button to the guess panel.</summary>
    private const float GuessPanelDelay = 1;

    /// <summary>
    /// The island is complete: the progress code says so on the server, the missions panel closes, and the show is
    /// prepared; it starts when no chest comes first.
    /// </summary>
    private void IslandCompleteSequence()
    {
        if (_showRunning)
            return;
        if (app.gameStatus != (int)GameStatus.ISLAND_COMPLETE)
            UserDB.UpdateGameplayStatus(GameStatus.ISLAND_COMPLETE);
        CompletedIsland = Model.CurrentIslandNumber;
        Navigation.missions?.LockPanel();
        var s = new MethodSequencer();
        s.AddToQueue(TouchesOff);
        s.AddToQueue(() => FlowManager.SetScreen(FlowScreen.IslandComplete));
        s.AddToQueue(() => BlockBack(true));
        s.AddToQueue(TouchesOff);
        s.AddToQueue(() => Construction.BuildButton.Node.SetActive(false));
        s.AddToQueue(() => app.hudManager?.bgOverlayGameplay?.SetActive(true));
        s.AddToQueue(() => Play("Build_IslandComplete"));
        s.AddToQueue(() => Wheel.deck.ShowDeck(false));
        s.AddToQueue(() => Navigation.showOptionsPanel(false));
        s.AddToQueue(Construction.MoveIslandOnComplete);
        s.AddToQueue(() =>
        {
            foreach (var b in Model.PlayerIsland.BuildingBases)
                b.Node.With(new BouncyObject());
        });
        s.AddToQueue(Construction.PlayIslandCompleteAnimation, ShowSeconds);
        s.AddToQueue(() => Play("Build_IslandCompleteVignette"));
        s.AddToQueue(() => Touches?.DisableTouchBlocker());
        s.AddToQueue(() =>
        {
            islandCompleteSequence = null;
            _showRunning = false;
        });
        islandCompleteSequence = s;
    }

    /// <summary>The advance button: the show ends, then the guess opens, or the chest comes when the guess is over.</summary>
    public void IslandCompleteSequenceOnPressButton()
    {
        Play("Play_ButtonPressGeneric");
        var sound = SoundManager.instance;
        sound?.TransitionAudioSnapshots(Snapshots.MyIslandsOverlay, sound.shortSnapshotTransitionTime, false);
        var s = new MethodSequencer();
        s.AddToQueue(Construction.EndIslandCompleteAnimation);
        if (Model.IslandMysteryOver())
            s.AddToQueue(() => app.Notify(N.mysteryGuessOver, null, [Model.HasFoundSecret()]));
        else
        {
            s.AddToQueue(Guess.StartMysteryHUD, GuessPanelDelay);
            s.AddToQueue(() => Play("Play_MysteryStart"));
            s.AddNotificationToQueue(N.enableMysteryButtons);
        }
        s.StartSequence(this);
    }

    private void TouchesOff() => Touches?.DisableAllTouches();

    private void BlockBack(bool blocked)
    {
        if (Touches is { } touches)
            touches.BlockBackButton = blocked;
    }
}
