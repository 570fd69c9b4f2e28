using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Pending;

/// <summary>The pets, until they are built: none can be unlocked or levelled up.</summary>
public sealed class PetController
{
    public void CheckUpgradablePets(bool preloading) { }

    public IReadOnlyList<PetType> UnlockablePets() => [];

    public void LevelUpPet(PetType pet) { }
}
