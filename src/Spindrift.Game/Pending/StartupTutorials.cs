using Spindrift.Game.App;

namespace Spindrift.Game.Pending;

/// <summary>The pet level-up and missions tutorials, until pets and missions are built: neither is ever due.</summary>
public sealed class StartupTutorials : IStartupTutorials
{
    public void CheckPetLevelUp(Action done) => done();

    public bool PetCanLevelUp => false;

    public void CheckMissions(Action done) => done();

    public void NextStartupStep() => MVCApplication.Running.NextStartupStep();
}
