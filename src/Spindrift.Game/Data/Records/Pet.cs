/*
 * Holds one pet's kind and progress, read from JSON text. The caller names the kind, which stands
 * unless the text has its own PetType member; absent numbers read as 0.
 */
namespace Spindrift.Game.Data.Records;

public sealed class Pet(PetType petType)
{
    public PetType PetType { get; set; } = petType;
    public int Level { get; set; }
    public int Outfit { get; set; }
    public int ChestLevel { get; set; }

    public static Pet FromJson(PetType petType, string? text)
    {
        var pet = new Pet(petType);
        if (RecordReader.Open(text) is not { } r)
            return pet;
        pet.PetType = r.EnumByName(nameof(PetType), pet.PetType);
        pet.Level = r.Int(nameof(Level), 0);
        pet.Outfit = r.Int(nameof(Outfit), 0);
        pet.ChestLevel = r.Int(nameof(ChestLevel), 0);
        return pet;
    }
}
