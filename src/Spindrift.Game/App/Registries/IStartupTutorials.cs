namespace Spindrift.Game.App;

/// <summary>The tutorials the HUD manager looks at when the player reaches the wheel, and the start-up queue.</summary>
public interface IStartupTutorials
{
    /// <summary>Runs the pet level-up tutorial if it is due; calls back in every case.</summary>
    void CheckPetLevelUp(Action done);

    /// <summary>True while a pet can be levelled up (the play model's pet mark).</summary>
    bool PetCanLevelUp { get; }

    /// <summary>Runs the missions tutorial if it is due; calls back in every case.</summary>
    void CheckMissions(Action done);

    void NextStartupStep();
}
