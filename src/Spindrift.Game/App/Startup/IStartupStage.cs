namespace Spindrift.Game.App.Startup;

/// <summary>
/// What the start-up queue moves and refreshes around its steps: the wheel panel and construction HUD, the wheel's
/// spins and upgrade button, the touch switch and the screen flow. The main scene provides it.
/// </summary>
public interface IStartupStage
{
    /// <summary>Moves the wheel panel and the construction HUD out; <paramref name="startCB"/> runs after 1 s.</summary>
    void GoToGameStart(Action startCB);

    /// <summary>Brings the wheel panel and the construction HUD back, touches off; <paramref name="backCB"/> after 1 s.</summary>
    void BackFromGameStart(Action backCB);

    /// <summary>Checks the player's spins without effects.</summary>
    void CheckSpinsStatus();

    /// <summary>Refreshes the wheel's slice-upgrade button; <paramref name="updateCB"/> runs when it is done.</summary>
    void UpdateSliceUpgradeButtonValue(Action updateCB);

    /// <summary>After a run: spins still to fill, the spins check, the start-up upgrade check and the spins value.</summary>
    void RefreshWheelAfterQueue();

    void SetAllTouches(bool enabled);

    /// <summary>The wheel becomes the current screen of the screen flow.</summary>
    void AnnounceRoulette();

    /// <summary>Answers, once, an invite whose friend code came with an invite link.</summary>
    void AnswerLinkedInvite();
}
