namespace Spindrift.Server.Documents;

internal sealed class PetQuest
{
    public string Id { get; set; } = "";
    public int Difficulty { get; set; }
    public int Progression { get; set; }

    /// <summary>Seconds until the next mission may start.</summary>
    public double ReloadTimer { get; set; }
}
