using Spindrift.Game.Features;

namespace Spindrift.Game.App.Navigation;

// The moves of an island's completion: up to the workers screen and back down to the island.
public sealed partial class ScreenNavigationHandler
{
    /// <summary>Seconds the island takes to fly in from the back when the player is brought down to it.</summary>
    private const float IslandFliesBack = 2;

    /// <summary>The workers screen takes the stage for the move, its own panels hidden, and the screens go up to it.</summary>
    public void GoToMapScreenOnComplete(IIslandMoveStage stage)
    {
        stage.StartForCompletion();
        GoToUpperScreens();
    }

    /// <summary>Back down to the building screen without announcing it; the deck hides and the island flies in.</summary>
    public void BackToIslandOnComplete()
    {
        GoToLowerScreens(false);
        deckController?.deckView.ShowDeck(false);
        constructionHUDHandler?.MoveIslandBackOnComplete(IslandFliesBack);
    }
}
