namespace Spindrift.Game.App.Startup;

/// <summary>The progress codes the main scene's start-up tells apart.</summary>
public static class MainSceneStatus
{
    /// <summary>Below this the player has not begun: the intro plays first.</summary>
    public const int TutorialStarted = 10000;

    public const int Playing = 20000;

    public const int IslandComplete = 23000;

    /// <summary>Promoted in the league since the last start.</summary>
    public const int LeaguePromoted = 24000;
}
