/*
 * Holds one pet's kind and levels; a pet built without a kind is a Pig.
 */
namespace Spindrift.Protocol.Records;

public sealed class Pet
{
    public Pet() { }

    public Pet(PetType petType) => PetType = petType;

    public PetType PetType { get; set; } = PetType.Pig;
    public int Level { get; set; }
    public int Outfit { get; set; }
    public int ChestLevel { get; set; }
}
