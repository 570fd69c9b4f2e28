using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Pending;

/// <summary>The pets, until they are built: none can be unlocked or levelled up.</summary>
public sealed class PetController
{
    public void CheckUpgradablePets(bool preloading) { }

    /// <summary>With no pet to level up, the caller goes on at once.</summary>
    public void CheckUpgradablePets(bool preloading, Action continuation) => continuation();

    public IReadOnlyList<PetType> UnlockablePets() => [];

    public void LevelUpPet(PetType pet) { }
}
