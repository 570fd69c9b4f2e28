/*
 * Holds one entry of PlayerDocument.Pets; "Pig" matches PlayerStatus.ActivePet's default.
 */
namespace Spindrift.Server.Documents;

internal sealed class Pet
{
    public string PetType { get; set; } = "Pig";
    public int Level { get; set; }
    public int Outfit { get; set; }
    public int ChestLevel { get; set; }
}
