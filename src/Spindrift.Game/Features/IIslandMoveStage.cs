namespace Spindrift.Game.Features;

/// <summary>
/// The workers screen as the stage of the move to the next island: the idle islands provide it (as a part,
/// <c>c.Parts.Add&lt;IIslandMoveStage&gt;(...)</c>) and the island's completion drives it, finding it at the moment of
/// the move with <c>c.Parts.Find&lt;IIslandMoveStage&gt;()</c>. Where no stage is plugged in, the move goes straight
/// from the island to the island.
/// </summary>
public interface IIslandMoveStage
{
    /// <summary>Shows the carousel for the move, on the island just completed, its hire panels and badges hidden.</summary>
    void StartForCompletion();

    /// <summary>The carousel turns to the island just reached and activates it (the player's number is already raised).</summary>
    void ActivateNextIsland();

    /// <summary>Gives the workers screen its own panels back once the move has handed the player to the wheel.</summary>
    void RestoreHudsAfterComplete();
}
