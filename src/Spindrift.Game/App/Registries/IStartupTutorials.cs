using Spindrift.Game.Data.Records;

namespace Spindrift.Game.App;

/// <summary>
/// The feature tutorials as the start-up and the HUD manager see them: the seen marks of the player's record,
/// and the pet level-up and missions tutorials looked at when the player reaches the wheel.
/// </summary>
public interface IStartupTutorials
{
    /// <summary>Copies the record's seen marks into the screens' first-time flags, at each start.</summary>
    void CheckTutorialStatus(IReadOnlyCollection<InGamePlayTutorial> seen);

    /// <summary>Whether the start-up should make room for the pet level-up tutorial; answers in every case.</summary>
    void StartupCheckLevelUpTutorial(Action<bool> neededCB);

    /// <summary>Whether the missions tutorial is due at this start.</summary>
    bool StartupCheckMissionsTutorial();

    /// <summary>Runs the pet level-up tutorial if it is due; calls back in every case but when it starts.</summary>
    void CheckAndSetupLevelUpTutorial(Action done);

    /// <summary>True while a pet can be levelled up (the play model's pet mark).</summary>
    bool PetCanLevelUp { get; }

    /// <summary>Runs the missions tutorial if it is due; calls back in every case but when it starts.</summary>
    void CheckAndSetupMissionsTutorial(Action done);

    void NextStartupStep();
}
