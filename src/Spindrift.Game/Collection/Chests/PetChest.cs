using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Collection.Chests;

/// <summary>A pet's chest, of kind Pet at the pet's chest level.</summary>
public sealed class PetChest(PetType petType, int level) : IChest(Chest.Pet, level)
{
    public PetType PetType { get; } = petType;

    public override string GetChestTitleKey() => "gainChest_petChest";
}
